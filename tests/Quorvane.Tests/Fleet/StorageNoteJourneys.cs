using Quorvane.Client.Base;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The storage's notes tell the truth about a base whose only shells are the rockets, which get no tile.</summary>
public sealed class StorageNoteJourneys
{
    [SharedGameFact]
    public void A_storage_holding_only_rockets_counts_them_instead_of_calling_itself_empty()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        int rockets = BaseView2.ShownBase!.EntitiesCountOnBase(EntityType.Bazooka);
        StoragePopup.Show();
        var storage = game.The<StoragePopup>();
        game.Settle();

        Assert.Empty(storage.Groups);
        Assert.True(rockets > 0, "the newcomer's rockets in stock");
        Assert.False(storage._noShellsParent!.IsActiveInScene, "no shells, said with rockets in stock");
        Assert.True(storage._rocketsNote!.SceneObject.IsActiveInScene);
        Assert.Contains($"{rockets}", storage._rocketsNote.Text, StringComparison.Ordinal);
    }
}
