using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox's shop taking the player's items: into the discount balance of the currency asked for.</summary>
public sealed class SandboxShopTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>The cards tab trades in deuterium, so a card offered there must fetch a deuterium discount.</summary>
    [Theory]
    [InlineData("DEUTERIUM")]
    [InlineData("CREDITS")]
    public void ACardSoldToTheShopRaisesTheDiscountOfTheCurrencyAskedFor(string currency)
    {
        var ada = _rig.Play("ada", developed: true);
        int home = _rig.Server.With("ada", turn => turn.MainBase.Id);
        var card = _rig.Server.With("ada", turn => Cards.Stored(turn).First(card => card.Kind == CardKind.OFFICER));
        long Balance(string resource) => _rig.Server.With("ada", turn => turn.Estate.Count(turn, resource, home));
        long money = Balance(currency);

        Assert.Null(
            ada.ErrorOf(
                Cmd.ShopSell,
                new
                {
                    baseId = home,
                    type = "OFFICER",
                    name = card.Name,
                    id = card.Id,
                    currency,
                }
            )
        );

        Assert.True(Balance(currency + "_DISCOUNT") > 0);
        Assert.Equal(money, Balance(currency));
        Assert.DoesNotContain(_rig.Server.With("ada", Cards.Stored), other => other.Id == card.Id);
    }

    /// <summary>The shop takes surprise boxes too, so they must have a sale price in either currency.</summary>
    [Theory]
    [InlineData("DEUTERIUM")]
    [InlineData("CREDITS")]
    public void SurpriseBoxesSellToTheShop(string currency)
    {
        var ada = _rig.Play("ada", developed: true);
        int home = _rig.Server.With("ada", turn => turn.MainBase.Id);
        _rig.Server.With("ada", turn => turn.Estate.Add(turn, "SURPRISE", 3, home));
        long Balance(string resource) => _rig.Server.With("ada", turn => turn.Estate.Count(turn, resource, home));
        long boxes = Balance("SURPRISE");

        Assert.Null(
            ada.ErrorOf(
                Cmd.ShopSell,
                new
                {
                    baseId = home,
                    type = "SURPRISE",
                    value = 2,
                    currency,
                }
            )
        );

        Assert.True(Balance(currency + "_DISCOUNT") > 0);
        Assert.Equal(boxes - 2, Balance("SURPRISE"));
    }

    /// <summary>The renewal names its tab as the client sends it, and costs that tab's price.</summary>
    [Fact]
    public void RenewingATabByItsNameChargesItsPriceAndAnswersWithThatTab()
    {
        var ada = _rig.Play("ada");
        int home = _rig.Server.With("ada", turn => turn.MainBase.Id);
        long Deuterium() => _rig.Server.With("ada", turn => turn.Estate.Count(turn, "DEUTERIUM", home));
        long before = Deuterium();

        var answer = ada.Ask(Cmd.ShopUpdate, new { tabName = "BASIC" });

        Assert.Equal("BASIC", (string?)answer["productCategory"]);
        Assert.True(Deuterium() < before);
    }
}
