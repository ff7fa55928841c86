namespace Quorvane.Client.Diplomacy;

/// <summary>A clan's badge.</summary>
public class ClanView : Behaviour
{
    [Wired]
    internal LabelWidget _nameLabel = null!;

    public void Init(string? clanName)
    {
        if (string.IsNullOrEmpty(clanName))
            return;
        if (ClansModel.Instance.GetClan(clanName) == null)
            ClansModel.Instance.AddKnownClan(new ClanModel(clanName, [], []));
        _nameLabel.Text = clanName;
    }
}
