using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The battle's reward window as its experience counts up and the gained amount springs at the end.</summary>
public sealed class RewardWindowJourneys
{
    [IsolatedTheory]
    [InlineData(134)]
    [InlineData(40)]
    public void The_gained_experience_springs_without_covering_its_bar(int gained)
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var captain = PlayerModel.Current.OwnLords.First();
        var record = CommandData.FromString(
            $$"""
            {"isWin": true, "lordId": {{captain.Id}}, "lordType": "{{Entity.EntityTypeToName(captain.type)}}",
             "lordName": "{{captain.name}}", "exp": {{gained}}, "currentExp": {{captain.exp + gained}},
             "minibots": 0, "resources": {"countables": {} } }
            """,
            "reward"
        )!;
        BattleRewardInfoPopup.Show();
        game.Frames(2);
        var window = game.The<BattleRewardInfoPopup>();
        window.Init(record, isMissionBattle: false, isReplay: false);
        var label = window._gainedXPLabel;
        var barTop = WidgetTools.WorldBounds(window._currXPBar.Transform).Max.Y;
        bool sprang = false;
        for (var step = 0; step < 600 && !(sprang && !Tweens.AnyRunning(label.SceneObject)); step++)
        {
            game.Advance(seconds: 0.05);
            sprang |= Tweens.AnyRunning(label.SceneObject);
            if (label.SceneObject.IsActive)
                Assert.True(
                    WidgetTools.WorldBounds(label.Transform).Min.Y >= barTop,
                    $"\"{label.Text}\" over its bar at step {step}"
                );
        }
        Assert.True(sprang, "the gained experience never sprang");
    }
}
