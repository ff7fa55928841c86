/*
 * Refreshes two labels from the selected asteroid's base, once on enabling and again at each
 * selection change until the panel is disabled.
 */
using System.Globalization;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>The counters of the selected asteroid at the foot of the map: its generals, and the espionages sent from it.</summary>
public class OortBottomPanelView : Behaviour
{
    [Wired]
    internal LabelWidget _espionagesFromSelectedAsteroidCount = null!,
        _captainsOnSelectedAsteroidCount = null!;

    protected override void EnableHook()
    {
        OortView2.OnSelectedObjectChanged += UpdateView;
        // The event tells only of later changes, so a selection made before enabling is read here.
        UpdateView();
    }

    protected override void DisableHook() => OortView2.OnSelectedObjectChanged -= UpdateView;

    public void UpdateView()
    {
        // Without a map the labels keep their last state; without a selected base, below, both are
        // hidden.
        if (OortView2.Instance.OrNull() is not { } map)
            return;
        if (map.SelectedAsteroid?.AsteroidModel is not { BaseModel: { } record } asteroid)
        {
            _espionagesFromSelectedAsteroidCount.SceneObject.SetActive(false);
            _captainsOnSelectedAsteroidCount.SceneObject.SetActive(false);
            return;
        }
        // Null hides the count, so a foreign base shows none, while an own base with an empty list
        // shows "0".
        var spied = record.IsOwn ? DiplomacyService.instance.getAllBasesWithMySpiesFromBase(record) : null;
        _espionagesFromSelectedAsteroidCount.SceneObject.SetActive(spied is not null);
        if (spied is not null)
            _espionagesFromSelectedAsteroidCount.Text = spied.Count.ToString(CultureInfo.InvariantCulture);

        int generals = record.GetCapsOnBase().Count;
        _captainsOnSelectedAsteroidCount.SceneObject.SetActive(true);
        // With 3 generals and a capacity of 10, the player's own asteroid reads "3/10" and
        // another's reads "3".
        _captainsOnSelectedAsteroidCount.Text =
            asteroid.OwnerName == PlayerModel.CurrPlayerName && PlayerModel.CurrPlayer is { } player
                ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", generals, player.GeneralsCapacity)
                : generals.ToString(CultureInfo.InvariantCulture);
    }
}
