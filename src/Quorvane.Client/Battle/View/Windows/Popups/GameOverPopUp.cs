namespace Quorvane.Client.Battle;

/// <summary>The window of the battle's interface for a player who has lost his ship: watch the rest, or leave.</summary>
public class GameOverPopUp : Behaviour
{
    public void SpectateButtonClick()
    {
        SceneObject.SetActive(false);
        BattleGUIView.Instance?.OnSpectatePressed();
    }

    public void OnLeaveClick()
    {
        SceneObject.SetActive(false);
        BattleClient.ExitBattle();
    }
}
