/*
 * Takes a picture into the recording's folder, both when the harness records the step and again
 * when playback executes it. Each new picture goes to the same latest path, and approving moves it
 * to the approved path, where it serves as the reference for later runs.
 */
using System.Globalization;
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>A picture of the screen, kept beside the approved one of the same name for a person to compare.</summary>
public sealed class TakeScreenshotAction(string screenName) : InputAction
{
    public const string TypeString = "TakeScreenshotAction";
    public const string ApprovedText = " Approved";

    public string ScreenName { get; } = screenName;

    protected override string TypeName => TypeString;

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "TakeScreenshotAction ScreenName={0}, base={1}",
            ScreenName,
            base.ToString()
        );

    public override CommandData Serialize()
    {
        var record = base.Serialize();
        record.SetString("ScreenName", ScreenName);
        return record;
    }

    public override void Execute(string recordingName) => TakeScreenshot(recordingName);

    public void TakeScreenshot(string recordingName)
    {
        // Both names become parts of a path, and the screen name may come from a recording's text,
        // so both are checked before a folder is made.
        if (!Recording.IsSafeName(recordingName) || !Recording.IsSafeName(ScreenName))
        {
            Quorvane.Engine.DebugLog.Warning($"A screenshot is not taken for the name \"{ScreenName}\"");
            return;
        }
        Directory.CreateDirectory(Recording.FolderOf(recordingName));
        if (!Device.SaveScreenshot(LatestPath(recordingName)))
            Quorvane.Engine.DebugLog.Warning("This screen cannot be captured");
    }

    /// <summary>Puts the latest picture in place of the approved one; without a latest picture the approved one stays.</summary>
    public void ApproveScreenshot(string recordingName)
    {
        if (!Recording.IsSafeName(recordingName) || !Recording.IsSafeName(ScreenName))
            return;
        var latest = LatestPath(recordingName);
        if (!File.Exists(latest))
            return;
        // This is a move, not a copy: "Screenshot 0.png" becomes "Screenshot 0 Approved.png", and
        // approving again does nothing until another picture is taken.
        File.Move(latest, ApprovedPath(recordingName), overwrite: true);
    }

    public string LatestPath(string recordingName) =>
        Path.Combine(Recording.FolderOf(recordingName), ScreenName + ".png");

    public string ApprovedPath(string recordingName) =>
        Path.Combine(Recording.FolderOf(recordingName), ScreenName + ApprovedText + ".png");
}
