/*
 * Update drives everything, frame by frame: it records real input, executes the steps that are due
 * and moves the selection in the list. Recording empties the current recording, adds steps stamped
 * with the time since a shared start, and closes with a terminator; nothing reaches the file until
 * it is saved. Playing from the page reads the file again, then works through a copy of the
 * actions as a queue. Draw shows the page and handles its buttons in the same call. The state is
 * held per session, and the steps, the playback and the page all refer to CurrRecording.
 */
using System.Globalization;
using System.Text;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The interface test harness and the overlay's "UnitTests" page: it records the developer's clicks, keys, screenshots
/// and the overlay's commands into the current recording while the overlay is hidden, and plays a recording back
/// through the input facade's simulation. Recordings store typed characters as they are, passwords typed meanwhile too.
/// </summary>
public static class UnitTestDebugPanel
{
    public const Key PrintScreenKey = Key.Pause;
    /// <summary>
    /// Milliseconds between a start and time zero, for recording and playback alike. Recording
    /// started at tick 1000 has its zero at 1050, so input at 1300 is stamped 250; playback started
    /// at 5000 has its zero at 5050 and runs that step in the first update after 5300.
    /// </summary>
    public const long eps = 50;
    public const long MoveRedordingInterval = 300;

    /// <summary>
    /// Distinct is needed because Enum.GetValues repeats a value that has several names, and each
    /// repeat would record the same key change again.
    /// </summary>
    static readonly Key[] RecordedKeys =
    [
        .. Enum.GetValues<Key>()
            .Distinct()
            .Where(key => key != Key.None && !QuorvaneInput.SimulationIgnoredKeys.Contains(key))
            .Order(),
    ];

    static readonly SessionLocal<Vector2> _scrollPos = new();
    /// <summary>
    /// The text of the name field, which may differ from the current recording's name until Rename
    /// is pressed.
    /// </summary>
    static readonly SessionLocal<string> _currRecordingName = new(() => "");
    static readonly SessionLocal<bool> _recordingEnabled = new();
    /// <summary>
    /// Tick of the last recorded mouse step, a click or a move, shared by both buttons.
    /// </summary>
    static readonly SessionLocal<long> _lastMoveRedording = new();
    static readonly SessionLocal<long> _startRecordingTime = new();
    static readonly SessionLocal<bool> _isPlaying = new();
    static readonly SessionLocal<bool> _isLooped = new();
    static readonly SessionLocal<long> _startPlayingTime = new();
    /// <summary>
    /// The steps still to run, earliest first; a copy that playback uses up.
    /// </summary>
    static readonly SessionLocal<List<InputAction>?> _actionsToPlay = new();
    static readonly SessionLocal<bool> _playWhenReleased = new();

    /// <summary>The listed recordings; none until the first update with the harness switched on.</summary>
    static readonly SessionLocal<List<Recording>?> RecordingsHeld = new();
    public static List<Recording>? Recordings
    {
        get => RecordingsHeld.Value;
        private set => RecordingsHeld.Value = value;
    }

    static readonly SessionLocal<int> CurrRecordingIndHeld = new();
    public static int CurrRecordingInd
    {
        get => CurrRecordingIndHeld.Value;
        private set => CurrRecordingIndHeld.Value = value;
    }

    /// <summary>
    /// The index is clamped, so a stale one still finds an entry: index 3 in a list of two gives
    /// the second. Null only while there is nothing listed.
    /// </summary>
    public static Recording? CurrRecording =>
        Recordings is { Count: > 0 } list ? list[Math.Clamp(CurrRecordingInd, 0, list.Count - 1)] : null;

    public static bool CanRecord =>
        _recordingEnabled.Value && AppGlobalVariables.ClientTick >= _startRecordingTime.Value;

    public static bool IsPlaying => _isPlaying.Value;

    static long Now => AppGlobalVariables.ClientTick;

    /// <summary>
    /// Milliseconds since time zero; meaningful only until StopRecording moves the start time to
    /// long.MaxValue.
    /// </summary>
    static long RecordTime => Now - _startRecordingTime.Value;

    public static void Update()
    {
        if (!AppGlobalVariables.UnitTestsEnabled)
            return;
        if (Recordings is null)
            Init();
        // The click on the page's toggle must not reach the game once the overlay hides.
        if (_playWhenReleased.Value && !Mouse.IsHeld(0))
        {
            _playWhenReleased.Value = false;
            PlayCurrent();
        }
        UpdateRecording();
        UpdateSimulation();
        UpdateCurrRecordingInd();
    }

    static void Init()
    {
        if (AppGlobalVariables.IsMobile && AppGlobalVariables.MobileUI)
        {
            // An empty list instead of null keeps Update from calling Init again every frame.
            Recordings = [];
            return;
        }
        Directory.CreateDirectory(Recording.Folder);
        LoadRecordingsList();
    }

    /// <summary>
    /// Only the names are read here, so Actions stays null until a recording is played or recorded.
    /// The new list replaces the old one together with any unsaved actions in it.
    /// </summary>
    public static void LoadRecordingsList() =>
        Recordings = [
            .. Recording.ReadRecordingsNames().Where(Recording.IsSafeName).Select(name => new Recording(name)),
        ];

    public static void SaveRecordingsList()
    {
        // Entries whose actions were never loaded are skipped by SaveContents, so saving all does
        // not empty their files.
        foreach (var recording in Recordings ?? [])
            recording.SaveContents();
    }

    /// <summary>Makes a new empty recording, the current one, at the top of the list.</summary>
    public static Recording CreateRecording()
    {
        // Playback passes the name of CurrRecording to each step, so it has to end before the new
        // recording becomes the current one; later screenshots would otherwise go to the new one's
        // folder.
        if (_isPlaying.Value)
            StopPlaying();
        Recordings ??= [];
        var recording = new Recording();
        Recordings.Insert(0, recording);
        CurrRecordingInd = 0;
        _currRecordingName.Value = recording.Name;
        return recording;
    }

    public static void StartRecording()
    {
        if (_isPlaying.Value)
            StopPlaying();
        if (CurrRecording is not { } recording)
            return;
        // Parsing an empty list drops the earlier actions and makes Actions non-null, which Append
        // requires. The file keeps its old contents until a save.
        recording.LoadContents("{\"Actions\": []}");
        _startRecordingTime.Value = Now + eps;
        _recordingEnabled.Value = true;
    }

    public static void StopRecording()
    {
        if (!_recordingEnabled.Value)
            return;
        // The terminator goes in before the start time is reset below, because Append takes its
        // stamp from RecordTime.
        Append(new TerminatorAction());
        Quorvane.Engine.DebugLog.Info(
            string.Format(CultureInfo.InvariantCulture, "recorded TerminatorAction tick = {0}", RecordTime)
        );
        _recordingEnabled.Value = false;
        _startRecordingTime.Value = long.MaxValue;
    }

    /// <summary>
    /// Recorded as sent: playback passes the command to the server, whereas an emulated one is
    /// handled by the client as if the server had sent it.
    /// </summary>
    public static void OnDebugPanelCommandReceived(CommandData record) => Capture(record, sent: true);

    public static void OnDebugPanelCommandEmulated(CommandData record) => Capture(record, sent: false);

    static void Capture(CommandData record, bool sent)
    {
        if (!CanRecord)
            return;
        // The caller's record stays untouched, and ids become places: the id of the second general
        // is stored as lordIndex 1, and an id that is not found as -1.
        var copy = DebugPanelCommandAction.GetSubstitutedData(record);
        Append(new DebugPanelCommandAction(copy, sent));
        Quorvane.Engine.DebugLog.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                sent
                    ? "recorded DebugPanelCommandAction(sending) data={0}, tick = {1}"
                    : "recorded DebugPanelCommandAction(receiving) data={0}, tick = {1}",
                Secrets.RedactText(copy.ToJson()),
                RecordTime
            )
        );
    }

    /// <summary>
    /// Stamps the step with the present time and adds it at the end, which keeps the list in time
    /// order; UpdateSimulation relies on that, as it looks only at the first step. Without a
    /// current recording with loaded actions the step is dropped.
    /// </summary>
    static void Append(InputAction action)
    {
        if (CurrRecording is not { Actions: { } actions })
            return;
        action.TimeStamp = RecordTime;
        actions.Add(action);
    }

    static void UpdateRecording()
    {
        // Input meant for the overlay is not recorded; the overlay's commands come through
        // Capture, which has no such check.
        if (!CanRecord || DebugPanel.IsActive)
            return;
        var pointer = QuorvaneInput.mousePosition;
        for (var button = 0; button < 2; button++)
            RecordButton(button, pointer);
        foreach (var key in RecordedKeys)
        {
            // The mouse buttons are also members of Key and are recorded by RecordButton with
            // their position.
            if (key >= Key.MouseLeft && key <= Key.MouseRight)
                continue;
            if (Keyboard.WasPressed(key))
            {
                Append(new KeyInputAction(key, true));
                Quorvane.Engine.DebugLog.Info("recorded KeyDown for key " + key);
            }
            if (Keyboard.WasReleased(key))
            {
                Append(new KeyInputAction(key, false));
                Quorvane.Engine.DebugLog.Info("recorded KeyUp for key " + key);
            }
        }
        if (Keyboard.WasReleased(PrintScreenKey) && CurrRecording is { Actions: { } actions } recording)
        {
            // The number is the count of earlier screenshots, so the first is "Screenshot 0" and
            // the third "Screenshot 2". Recording the test anew starts from 0 again and so meets
            // the same approved pictures.
            var shot = new TakeScreenshotAction(
                "Screenshot " + actions.OfType<TakeScreenshotAction>().Count().ToString(CultureInfo.InvariantCulture)
            );
            Append(shot);
            // The picture is taken during recording too, so that it can be approved before any
            // playback.
            shot.TakeScreenshot(recording.Name);
            Quorvane.Engine.DebugLog.Info("recorded Screenshot");
        }
    }

    static void RecordButton(int button, Vector3 pointer)
    {
        var went =
            Mouse.WasPressed(button) ? "GetMouseButtonDown"
            : Mouse.WasReleased(button) ? "GetMouseButtonUp"
            : null;
        if (went is not null)
        {
            Append(new MouseInputAction(button, Mouse.WasPressed(button), pointer));
            LogMouse(went, button, pointer);
            _lastMoveRedording.Value = Now;
        }
        // Moves are sampled only while a button is held, and not in the frame of its press. After
        // a step at tick 1000 the next sample comes at 1301 or later; with both buttons held, the
        // first one's sample resets the tick and stops a second.
        if (!Mouse.WasPressed(button) && Mouse.IsHeld(button) && _lastMoveRedording.Value + MoveRedordingInterval < Now)
        {
            Append(new MouseInputAction(-1, false, pointer));
            LogMouse("MouseMove", button, pointer);
            _lastMoveRedording.Value = Now;
        }
    }

    static void LogMouse(string what, int button, Vector3 pointer) =>
        Quorvane.Engine.DebugLog.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "recorded {0}({1}), pos=({2}, {3}), tick = {4}",
                what,
                button,
                pointer.X,
                pointer.Y,
                RecordTime
            )
        );

    public static void StartPlaying(Recording recording)
    {
        Recordings ??= [];
        // The recording must be in the list, because the running playback finds its name, and the
        // recording to loop, through CurrRecording.
        if (!Recordings.Contains(recording))
            Recordings.Add(recording);
        CurrRecordingInd = Recordings.IndexOf(recording);
        // Playback removes steps as it goes, so it works on a copy of the list; the recording
        // keeps its own for looping and saving.
        _actionsToPlay.Value = [.. recording.Actions ?? []];
        var played = new StringBuilder("Played actions:\n");
        foreach (var action in _actionsToPlay.Value)
            played.Append(action).Append('\n');
        Quorvane.Engine.DebugLog.Info(played.ToString());
        _isPlaying.Value = true;
        _startPlayingTime.Value = Now + eps;
        DebugPanel.IsActive = false;
        QuorvaneInput.StartInputSimulation();
        Quorvane.Engine.DebugLog.Info("Started playing simulation");
    }

    /// <summary>
    /// Takes the same JSON text that a recording's file holds; each call adds another entry to the
    /// list.
    /// </summary>
    public static void StartPlaying(string serializedText) =>
        StartPlaying(new Recording("Unit test from manager", serializedText));

    /// <summary>
    /// Steps left in the queue are ignored from now on and replaced by the next start. Looping
    /// restarts only in UpdateSimulation, so a stop from the page also ends a looped playback.
    /// </summary>
    public static void StopPlaying()
    {
        _isPlaying.Value = false;
        QuorvaneInput.StopInputSimulation();
        Quorvane.Engine.DebugLog.Info("Stopped playing simulation");
    }

    static void UpdateSimulation()
    {
        if (!_isPlaying.Value || _actionsToPlay.Value is null)
            return;
        var name = CurrRecording?.Name ?? "";
        // Runs every step that is due, in order, so a slow frame catches up with several at once.
        while (_actionsToPlay.Value.Count > 0 && _actionsToPlay.Value[0].TimeStamp + _startPlayingTime.Value < Now)
        {
            var action = _actionsToPlay.Value[0];
            // Removed before it runs, so a step that throws is not tried again in the next update.
            _actionsToPlay.Value.RemoveAt(0);
            action.Execute(name);
        }
        // Has to come before StopPlaying, which ends the simulation that is being logged.
        LogSimulatedInput();
        if (_actionsToPlay.Value.Count > 0)
            return;
        StopPlaying();
        if (_isLooped.Value && CurrRecording is { } recording)
            StartPlaying(recording);
    }

    /// <summary>What the facade reports of the simulated input this frame, for reading a playback from the log.</summary>
    static void LogSimulatedInput()
    {
        if (QuorvaneInput.GetMouseButtonDown(0))
            Quorvane.Engine.DebugLog.Info("Mouse Down simulating");
        if (QuorvaneInput.GetMouseButtonUp(0))
            Quorvane.Engine.DebugLog.Info("Mouse Up simulating");
        foreach (var key in RecordedKeys)
        {
            if (QuorvaneInput.GetKeyDown(key))
                Quorvane.Engine.DebugLog.Info("Key down simulating" + key);
            if (QuorvaneInput.GetKeyUp(key))
                Quorvane.Engine.DebugLog.Info("Key up simulating" + key);
        }
    }

    static void UpdateCurrRecordingInd()
    {
        // Steps are added to CurrRecording and playback takes its name from it, so the selection
        // stays fixed during both.
        if (_recordingEnabled.Value || _isPlaying.Value || Recordings is not { Count: > 0 } list)
            return;
        var step =
            Keyboard.WasReleased(Key.Up) ? -1
            : Keyboard.WasReleased(Key.Down) ? 1
            : 0;
        if (step == 0)
            return;
        // Adding the count keeps the remainder from going negative: in a list of three, up from 0
        // gives (0 + 3 - 1) % 3 = 2, and down from 2 gives 0.
        CurrRecordingInd = (CurrRecordingInd + list.Count + step) % list.Count;
        _currRecordingName.Value = list[CurrRecordingInd].Name;
    }

    public static void Draw(DebugPanel panel, float width, float height)
    {
        if (!AppGlobalVariables.UnitTestsEnabled)
        {
            ImmediateGui.Label("Recordings are switched off in this build.");
            return;
        }
        ImmediateGui.BeginHorizontal();
        DrawList(width / 3);
        DrawTools(width / 2);
        ImmediateGui.EndHorizontal();
    }

    static void DrawList(float columnWidth)
    {
        _scrollPos.Value = ImmediateGui.BeginScrollView(_scrollPos.Value, columnWidth, 400);
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("RECORDINGS LIST");
        if (ImmediateGui.Button("Save all"))
            SaveRecordingsList();
        ImmediateGui.EndHorizontal();
        if (Recordings is not { Count: > 0 } list)
            ImmediateGui.Label("Recording list is empty");
        else
        {
            for (var i = 0; i < list.Count; i++)
                ImmediateGui.Label((i == CurrRecordingInd ? "+" : "-") + list[i].Name, columnWidth - 20);
        }
        ImmediateGui.EndScrollView();
    }

    static void DrawTools(float columnWidth)
    {
        ImmediateGui.BeginVertical(columnWidth);
        if (ImmediateGui.Button("Create recording"))
            CreateRecording();
        // The toggle returns the state after this frame's input, so a difference means that it was
        // clicked. It shows the real state, and falls back to off when there was no recording to
        // start.
        if (ImmediateGui.Toggle(_recordingEnabled.Value, "Recording") != _recordingEnabled.Value)
        {
            if (_recordingEnabled.Value)
                StopRecording();
            else
                StartRecording();
        }
        if (
            ImmediateGui.Toggle(_isPlaying.Value || _playWhenReleased.Value, "Playing")
            != (_isPlaying.Value || _playWhenReleased.Value)
        )
        {
            if (_isPlaying.Value)
                StopPlaying();
            else
                _playWhenReleased.Value = true;
        }
        _isLooped.Value = ImmediateGui.Toggle(_isLooped.Value, "Playing looped");
        if (CurrRecording is { } recording)
            DrawCurrent(recording);
        ImmediateGui.EndVertical();
    }

    static void PlayCurrent()
    {
        if (CurrRecording is not { } recording)
            return;
        // StartPlaying does not end a recording itself. Ending it before the load also puts the
        // terminator into the old action list, not into the one about to be played.
        StopRecording();
        try
        {
            // Reads the saved file, so unsaved steps are replaced. A recording never saved has no
            // file; that raises an IOException, which is logged below, and playback does not
            // start.
            recording.LoadContents();
        }
        catch (Exception error) when (error is IOException or KeyNotFoundException or InvalidCastException)
        {
            Quorvane.Engine.DebugLog.Error($"The recording \"{recording.Name}\" cannot be played: {error.Message}");
            return;
        }
        StartPlaying(recording);
    }

    static void DrawCurrent(Recording recording)
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Recording name");
        _currRecordingName.Value = ImmediateGui.TextField(_currRecordingName.Value, 240);
        if (_currRecordingName.Value != recording.Name && ImmediateGui.Button("Rename"))
            Rename(recording, _currRecordingName.Value);
        ImmediateGui.EndHorizontal();
        ImmediateGui.Label(
            recording.Actions is { } actions
                ? "Actions count " + actions.Count.ToString(CultureInfo.InvariantCulture)
                : "Actions not loaded "
        );
        ImmediateGui.BeginHorizontal();
        if (ImmediateGui.Button("Save"))
            recording.SaveContents();
        if (ImmediateGui.Button("Delete"))
            Delete(recording);
        if (ImmediateGui.Button("Approve screenshots"))
            recording.ApproveScreenshots();
        ImmediateGui.EndHorizontal();
    }

    /// <summary>Renames the recording unless another has the name or the name could lead out of the folder.</summary>
    public static void Rename(Recording recording, string newName)
    {
        // The check matters because File.Move throws when the target file exists.
        if (Recordings?.Exists(other => other.Name == newName) == true)
            Quorvane.Engine.DebugLog.Info("Name is not unique, renaming cancelled");
        else if (recording.Rename(newName))
            return;
        // After a refusal the name field goes back to the name that the recording still has.
        _currRecordingName.Value = recording.Name;
    }

    public static void Delete(Recording recording)
    {
        recording.Delete();
        Recordings?.Remove(recording);
        // Deleting the last of three leaves index 2 with a count of 2, so it becomes 1. After a
        // deletion further up the index stays and points to the following recording.
        if (CurrRecordingInd >= (Recordings?.Count ?? 0))
            CurrRecordingInd = Math.Max(0, CurrRecordingInd - 1);
        _currRecordingName.Value = CurrRecording?.Name ?? "";
    }
}
