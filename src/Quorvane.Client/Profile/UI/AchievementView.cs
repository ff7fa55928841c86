namespace Quorvane.Client.Profile;

/// <summary>One award: its picture, name and, where there is room, what it was given for.</summary>
public class AchievementView : Behaviour
{
    public const string PopupName = "Profile/ProfileAchiveInfoPopUp";

    [Wired]
    internal SpriteWidget _ico = null!;

    [Wired]
    internal LabelWidget _name = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _description;

    ProfileAward? _award;

    public static void ShowPopup(ProfileAward award) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<AchievementView>()?.Show(award);

    public void Show(ProfileAward award)
    {
        _award = award;
        _name.Text = award.name;
        _description?.Text = award.description;
        _ico.SpriteName = award.icon;
    }

    public void OnClick()
    {
        if (_award != null)
            ShowPopup(_award);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
