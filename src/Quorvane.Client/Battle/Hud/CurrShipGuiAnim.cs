/*
 * Plays the opening of the ship's panel each time it is enabled while a current ship exists.
 * EnableHook first hides the background, the armed slots and the flashes, then starts Animate.
 * From there two routines overlap: the background's growth leads into ShowSlots, while Animate
 * itself runs the second text and then the first. The lists slots and firstSlots are paired by
 * index, which is also the weapon slot's number.
 */
using System.Collections;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Battle;

/// <summary>Opens the panel of the player's ship: the background grows in, texts run, the weapon slots pop in.</summary>
public class CurrShipGuiAnim : RunningTexts
{
    const int HiddenSlots = 12;
    const float SlotBeat = 0.055f;

    [Wired]
    public SceneObject background = null!;

    [Wired]
    public SceneObject mainBackground = null!;

    [Wired]
    public SceneObject weaponGrid = null!;

    [Wired]
    public ParticleEmitter noise = null!;
    public List<SceneObject> slots = [];

    /// <summary>The flash that comes just before each slot.</summary>
    public List<SceneObject?> firstSlots = [];

    readonly Dictionary<SceneObject, Vector3> _fullScales = [];

    protected override float ScrollBudget => 20;

    /// <summary>Blinks with the same uneven timing at every call.</summary>
    public static IEnumerator Blink(SceneObject go, int blinkCount)
    {
        // The index is the seed, so blink 0 has the same two waits in every call, each under a
        // third of a second.
        for (var i = 0; i < blinkCount; i++)
        {
            var timing = new Random(i);
            go.SetActive(true);
            yield return Wait.Seconds(timing.NextSingle() / 3);
            go.SetActive(false);
            yield return Wait.Seconds(timing.NextSingle() / 3);
        }
        // Matters when blinkCount is 0: the object still ends up hidden.
        go.SetActive(false);
    }

    public IEnumerator Animate()
    {
        yield return null;
        PlayColor(weaponGrid, forward: false);
        PlayColor(mainBackground, forward: false);
        PlayColor(weaponGrid, forward: true);
        PopIn(background, 0.5f).Then(() => StartRoutine(ShowSlots()));
        noise.Play();
        yield return RunText(runningText2, textHolder2, 1);
        PlayColor(mainBackground, forward: true);
        StartRoutine(RunText(runningText1, textHolder1, 1));
    }

    public IEnumerator ShowSlots()
    {
        for (var i = 0; i < firstSlots.Count; i++)
        {
            var isArmed = IsArmed(i);
            if (isArmed && firstSlots[i] is { } flash)
                PopIn(flash, 0.1f);
            // Empty slots use up both beats as well, so slot i starts about i * 0.11 seconds in,
            // whatever is armed.
            yield return Wait.Seconds(SlotBeat);
            if (isArmed)
                PopIn(slots[i], 0.2f);
            yield return Wait.Seconds(SlotBeat);
            firstSlots[i]?.SetActive(false);
        }
    }

    protected override void EnableHook()
    {
        if (BattleInstance.CurrentShip == null)
            return;
        background.SetActive(false);
        for (var i = 0; i < HiddenSlots && i < slots.Count && i < firstSlots.Count; i++)
        {
            // Empty slots are left as they are, because ShowSlots would not bring them back.
            if (IsArmed(i))
                slots[i].SetActive(false);
            firstSlots[i]?.SetActive(false);
        }
        StartRoutine(Animate());
    }

    /// <summary>
    /// With no ship the comparison is null == false, which is false, so the slot counts as not
    /// armed.
    /// </summary>
    static bool IsArmed(int slot) => BattleInstance.CurrentShip?.WeaponManager.IsEmptySlot(slot) == false;

    static void PlayColor(SceneObject owner, bool forward) => owner.Get<ColorTween>()?.Play(forward);

    // The full scale is remembered, or a panel closed half-way would stay half-grown.
    Tween PopIn(SceneObject view, float seconds)
    {
        _fullScales.TryAdd(view, view.Transform.LocalScale);
        view.SetActive(true);
        view.Transform.LocalScale = Vector3.Zero;
        return Tweens.ScaleTo(view, _fullScales[view], seconds);
    }
}
