using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>A button for the service that its template names, bound whenever it is shown or given a base.</summary>
public class EnablePremiumServiceButtonByName : EnablePremiumServiceButton
{
    internal string _premumServiceName = "";
    internal bool _baseRelated;

    public override string GetObservedServiceName() => _premumServiceName;

    public void UpdateView()
    {
        if (_baseRelated)
            Init(_baseId, true);
        else
            Init(BattleSession.Current.CurrentGeneralIdForBattle, false);
    }

    /// <summary>The starbase's cannon view tells the button its base this way.</summary>
    public void SetBaseId(long baseId)
    {
        _baseId = baseId;
        UpdateView();
    }

    protected override void EnableHook() => UpdateView();

    protected override void DisableHook() => Destroy();
}
