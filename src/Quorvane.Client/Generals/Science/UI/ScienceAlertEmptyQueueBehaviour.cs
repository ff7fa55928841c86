/*
 * Shows or hides the alert on each storage update while this object is enabled, and has the table
 * lay itself out again.
 */
namespace Quorvane.Client.Generals;

/// <summary>An alert that stands while nothing is under research.</summary>
public class ScienceAlertEmptyQueueBehaviour : Behaviour
{
    [Wired]
    internal SceneObject _alertView = null!;

    [Wired(Optional = true)]
    internal TableLayout? _table;

    public void OnScienceStorageUpdated()
    {
        // Before the storage is loaded the alert stays hidden.
        _alertView.SetActive(ScienceService.instance.Storage != null && !ScienceService.instance.hasActiveResearch);
        _table?.NeedsReposition = true;
    }

    protected override void EnableHook()
    {
        ScienceService.OnScienceStorageUpdated += OnScienceStorageUpdated;
        // Catches up on updates that fired while this object was disabled.
        OnScienceStorageUpdated();
    }

    protected override void DisableHook() => ScienceService.OnScienceStorageUpdated -= OnScienceStorageUpdated;
}
