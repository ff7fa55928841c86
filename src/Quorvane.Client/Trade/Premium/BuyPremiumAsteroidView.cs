/*
 * Pages a row of slots over the kinds that BasesConfig offers for the shown base's type. The list
 * is built anew from the config at each update or press, and the shift is the paging state: slot k
 * shows entry shift + k. The arrow handlers move the shift by one and call UpdateAsteroids, which
 * sets the arrows and gives each slot its kind. A preview replaces the table of slots with one
 * large model until CancelPreview runs, by a press or when the popup is disabled.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>
/// The offer to change the shown base's asteroid for one of another kind: a row of slots that pages through the kinds
/// on offer, each with its model, buffs, hexes and price, and a large preview of one.
/// </summary>
public class BuyPremiumAsteroidView : PopupNoParameters
{
    public const string PopupName = "Base/PremiumAsteroidsPopUp";

    [Wired]
    internal List<PremiumAsteroidView> _asteroidSelections = [];

    [Wired(Optional = true)]
    internal ButtonWidget? _prevButton;

    [Wired(Optional = true)]
    internal ButtonWidget? _nextButton;

    [Wired(Optional = true)]
    internal SceneObject? _cancelPreviewButton;

    [Wired(Optional = true)]
    internal SceneObject? _asteroidsPreviewTable;

    [Wired(Optional = true)]
    internal RenderedObjectTexture? _bigAsteroidPreview;

    /// <summary>The place in the list of the kind in the first slot; it outlives the popup, for any base.</summary>
    static readonly SessionLocal<int> _shiftValue = new();

    public static BuyPremiumAsteroidView? Instance
    {
        get => InSession<BuyPremiumAsteroidView?>.Value;
        private set => InSession<BuyPremiumAsteroidView?>.Value = value;
    }

    public static int ShiftValue => _shiftValue.Value;

    public IReadOnlyList<PremiumAsteroidView> Slots => _asteroidSelections;

    /// <summary>
    /// The order is that of the offers' keys. UpdateAsteroids and PreviewAt both index this list
    /// with the same shift, so a press previews the kind in its slot.
    /// </summary>
    static List<BaseType> Targets =>
        ShownSelection.Base is { } shown
        && BasesConfig.Instance.AsteroidUpgradePrices.TryGetValue(shown.Type, out var offers)
            ? [.. offers.Keys]
            : [];

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    public static void ShowPreviewAsteroidPopup(BaseType type)
    {
        // Tested before the popup opens, so that without a kind or without memory for models it
        // doesn't open at all.
        if (type == BaseType.NONE || !PremiumAsteroidView.CanShow3DAsteroids)
            return;
        if (PopUpController.Instance.showPopUp(PopupName)?.GetInChildren<BuyPremiumAsteroidView>() is not { } popup)
            return;
        popup.PreviewAsteroid(type);
        // Must follow PreviewAsteroid, which switches the button on; a popup opened just for the
        // preview offers no way back to the slots.
        popup._cancelPreviewButton?.SetActive(false);
    }

    /// <summary>How many kinds the shown base's asteroid can be changed to; -1 when there is no offer for it.</summary>
    public static int GetPremiumAsteroidVariantsCount(BaseType type) =>
        ShownSelection.Base is { } shown
        && BasesConfig.Instance.AsteroidUpgradePrices.TryGetValue(shown.Type, out var targets)
            ? targets.Count
            : -1;

    public override void DataChanged(string key, object? data)
    {
        base.DataChanged(key, data);
        Transform.LocalScale = Vector3.One;
        Instance = this;
        UpdateAsteroids();
    }

    public void UpdateAsteroids()
    {
        var targets = Targets;
        int count = GetPremiumAsteroidVariantsCount(ShownSelection.Base?.Type ?? BaseType.NONE);
        _prevButton?.IsEnabled = _shiftValue.Value > 0;
        // Needs one entry beyond the last slot: with 3 slots and a shift of 1, entries 1 to 3 are
        // shown and a count of 5 or more is required. Without an offer the count is -1, so the
        // arrow is off.
        _nextButton?.IsEnabled = count >= _shiftValue.Value + _asteroidSelections.Count + 1;
        for (var k = 0; k < _asteroidSelections.Count; k++)
            _asteroidSelections[k].ShowAsteroid(TargetAt(targets, _shiftValue.Value + k));
    }

    public void PrevButtonPressed()
    {
        _shiftValue.Value = Math.Max(0, _shiftValue.Value - 1);
        UpdateAsteroids();
    }

    public void NextButtonPressed()
    {
        int count = GetPremiumAsteroidVariantsCount(ShownSelection.Base?.Type ?? BaseType.NONE);
        // Repeats the arrow's bound, so the shift stops at the last full row even where no next
        // button is wired.
        if (count >= _shiftValue.Value + _asteroidSelections.Count + 1)
            _shiftValue.Value++;
        UpdateAsteroids();
    }

    public void Close() => PopUpController.Instance.closePopup();

    public void OnPreviewAsteroid1Pressed() => PreviewAt(0);

    public void OnPreviewAsteroid2Pressed() => PreviewAt(1);

    public void OnPreviewAsteroid3Pressed() => PreviewAt(2);

    public void CancelPreviewPressed() => CancelPreview();

    public void PreviewAsteroid(BaseType type)
    {
        // Without a large picture nothing is switched, or the slots would vanish with no model in
        // their place.
        if (type == BaseType.NONE || !PremiumAsteroidView.CanShow3DAsteroids || _bigAsteroidPreview == null)
            return;
        _cancelPreviewButton?.SetActive(true);
        _asteroidsPreviewTable?.SetActive(false);
        PremiumAsteroidView.Render(_bigAsteroidPreview, type);
    }

    public void CancelPreview()
    {
        _cancelPreviewButton?.SetActive(false);
        _asteroidsPreviewTable?.SetActive(true);
        _bigAsteroidPreview?.Hide();
    }

    protected override void DisableHook()
    {
        // Brings the slots back, so the popup doesn't open next time with an old preview.
        CancelPreview();
        base.DisableHook();
    }

    /// <summary>
    /// An index outside the list gives NONE, which a slot draws as blank: 2 offers in 3 slots leave
    /// the third empty.
    /// </summary>
    static BaseType TargetAt(List<BaseType> targets, int index) =>
        index >= 0 && index < targets.Count ? targets[index] : BaseType.NONE;

    void PreviewAt(int slot) => PreviewAsteroid(TargetAt(Targets, _shiftValue.Value + slot));
}
