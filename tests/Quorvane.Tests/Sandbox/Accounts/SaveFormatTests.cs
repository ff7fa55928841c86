using System.Text.Json;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Saves are read whole, brought up to date by a migration, or refused with a message that says why.</summary>
public sealed class SaveFormatTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("\"MailState\"", "\"LetterState\"", "holds the state \"LetterState\"")]
    [InlineData("\"version\": 1", "\"version\": 7", "written in save version 7")]
    public void ASaveThisVersionCanNotReadWholeStopsTheStart(string saved, string changed, string message)
    {
        string id = SavedAda(saved);

        var error = Assert.Throws<SavedStateException>(() =>
            _rig.Restart(whileDown: () => _rig.Overwrite(id, _rig.SavedAccounts()[id].Replace(saved, changed)))
        );

        Assert.Contains(message, error.Message);
        Assert.Contains(id, error.Message);
    }

    [Fact]
    public void AMemberItsClassNoLongerHasIsRefusedAndTheSaveIsKept()
    {
        string id = SavedAda("\"letters\"");
        string damaged = _rig.SavedAccounts()[id].Replace("\"letters\"", "\"oldLetters\"");

        _rig.Restart(whileDown: () => _rig.Overwrite(id, damaged));
        var refused = Record.Exception(() => _rig.Connect().Enter("ada", _rig.Password));

        Assert.Contains("INTERNAL_SERVER_ERROR", refused?.Message);
        Assert.Contains(_rig.Log, line => line.Contains("\"MailState\" of account " + id));
        Assert.Equal(damaged, _rig.SavedAccounts()[id]);
    }

    [Fact]
    public void AnUnversionedSaveIsReadAsTheFirstVersion()
    {
        string id = SavedAda("\"version\": 1");

        _rig.Restart(whileDown: () => _rig.Overwrite(id, _rig.SavedAccounts()[id].Replace("\"version\": 1,", "")));

        Assert.Equal("ADA", (string?)_rig.Connect().Enter("ada", _rig.Password)["personalData"]!["name"]);
        Assert.Equal(1, _rig.Server.World.Accounts.All.Single(account => account.Login == "ada").Version);
    }

    [Fact]
    public void AMigrationMovesARenamedStateToItsNewName()
    {
        var account = new Account
        {
            Id = Guid.NewGuid(),
            Name = "ADA",
            Version = 1,
            Sections = { ["LetterState"] = JsonSerializer.SerializeToElement(new { letters = Array.Empty<int>() }) },
        };
        var format = new SaveFormat(
            [],
            2,
            [
                new(
                    1,
                    "Letters are kept by the mail",
                    sections =>
                    {
                        sections["MailState"] = sections["LetterState"];
                        sections.Remove("LetterState");
                    }
                ),
            ]
        );

        Assert.True(format.Upgrade(account));
        Assert.Equal(2, account.Version);
        Assert.Equal(["MailState"], account.Sections.Keys);
        Assert.False(format.Upgrade(account));
    }

    /// <summary>Ada's saved record, once it holds the given text.</summary>
    string SavedAda(string holding)
    {
        var ada = _rig.Play("ada");
        ada.Ask(Cmd.InternalMailGetStorage);
        var (id, json) = _rig.SavedAccounts().Single(save => save.Value.Contains("ada@example.com"));
        Assert.Contains(holding, json);
        return id;
    }
}
