/*
 * Edits, records and plays a list of tutorial steps from an immediate-mode page. OnGUI draws the
 * rows and calls the public methods when their buttons are pressed, while Update moves the
 * selection by keyboard. The methods share _recordedSteps and _selectedStep, an index that may lie
 * outside the list, so they check it before use. Recording listens to TutorialControlsModel and
 * adds a step for what the player presses or types. Play hands the same list to
 * TutorialController, so moving, copying or removing steps first ends a chapter that plays it.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>
/// The tutorial editor's page of the developer overlay: steps recorded by pressing the real controls or created by kind,
/// moved, copied and edited, played as a chapter, and carried to and from the clipboard in the chapters' own format.
/// </summary>
public static class TutorialDebugPanel
{
    /// <summary>Stored drag vectors are for a screen of this height.</summary>
    const float _defaultScreenHeight = 768;

    /// <summary>
    /// This and the next two constants are starting values for the steps that Creators makes.
    /// </summary>
    const int PowerPlant = 507;
    const int FirstShell = 3;
    const int CellsOfSecondBuildingRow = 2038;

    static readonly SessionLocal<Vector2> _scrollTutorial = new();
    /// <summary>
    /// What the page's toggles show; DrawToggles carries both flags over to the labels' view.
    /// </summary>
    static readonly SessionLocal<bool> _tutorialControlsShown = new();
    static readonly SessionLocal<bool> _hideablesAndShowablesShown = new();
    /// <summary>
    /// One list for the session, changed in place and not replaced, so EndPlayingList can recognise
    /// it by reference.
    /// </summary>
    static readonly SessionLocal<List<TutorialStep>> _recordedStepsHeld = new(() => []);
    static List<TutorialStep> _recordedSteps => _recordedStepsHeld.Value;
    static readonly SessionLocal<int> _selectedStepHeld = new();
    /// <summary>
    /// Returned by reference, so that ++ and -- write straight into the session's value.
    /// </summary>
    static ref int _selectedStep => ref _selectedStepHeld.Ref;
    static readonly SessionLocal<bool> _isRecording = new();
    static readonly SessionLocal<string> _hideableToUnblock = new(() => "");
    /// <summary>
    /// The colour in use before the blinking row; null until BeginGUIBlinkingColor has first run.
    /// </summary>
    static readonly SessionLocal<Color?> prevColor = new();

    /// <summary>The rows in which the page draws; the overlay gives them.</summary>
    static readonly SessionLocal<ITutorialDebugGui?> GuiHeld = new();
    public static ITutorialDebugGui? Gui
    {
        get => GuiHeld.Value;
        set => GuiHeld.Value = value;
    }

    /// <summary>
    /// The live list, so a caller sees later edits.
    /// </summary>
    public static IReadOnlyList<TutorialStep> RecordedSteps => _recordedSteps;

    /// <summary>May be -1 or the count: then no step is selected.</summary>
    public static int SelectedStep
    {
        get => _selectedStep;
        set => _selectedStep = value;
    }

    public static bool IsRecording => _isRecording.Value;

    /// <summary>The buttons that make a step of each kind, in their two rows.</summary>
    public static readonly (string Label, Func<TutorialStep> Make)[] Creators =
    [
        ("Create press button step", () => new TutorialPressButtonStep(new(""), -1, "", new HighlightSettings())),
        ("Create wait for seconds step", () => new TutorialWaitForSecondsStep(new("", Duration: 5))),
        ("Create go to scene", () => new TutorialGoToSpecificSceneStep(new("", IsMilestone: true), Scene.CurrentScene)),
        (
            "Create show popup",
            () => new TutorialShowPopupStep(new(""), TutorialPopupType.AsteroidName, "Title", "Text")
        ),
        ("Create press building", () => new TutorialPressOnBuildingStep(new(""), (EntityType)PowerPlant, 1)),
        ("Create learn science", () => new TutorialWaitForLearningScienceStep(new(""), "construct", 1)),
        ("Create complete quest", () => new TutorialCompleteQuestStep(new(""), "Quest name")),
        (
            "Create press on hex",
            () =>
                new TutorialPressOnHexStep(
                    new(""),
                    CellsOfSecondBuildingRow,
                    "",
                    new HighlightSettings(),
                    OortEntityType.UNKNOWN,
                    false,
                    false
                )
        ),
        (
            "Create drag n drop",
            () => new TutorialDraggingStep(new(""), 0, "", new HighlightSettings(), new Vector2(50, 50), 0, "")
        ),
        ("Create unlock button step", () => new TutorialUnblockButtonStep(new(""), "HideableName")),
        (
            "Create wait for command step",
            () => new TutorialWaitForSentCommandStep(new("", IsMilestone: true), (int)ServerCommand.LoadBasesData)
        ),
        ("Create input text", () => new TutorialInputTextStep(new(""), -1, "", new HighlightSettings(), -1, "", 3)),
        ("Create GOTO", () => new TutorialGOTOStep(new(""), -1, "", "", "")),
        ("Create send command", () => new TutorialSendCommandStep(new(""), """{"cmd":1000}""")),
        ("Create start quest fight", () => new TutorialStartQuestFightStep(new(""), "QB_TEST01")),
        ("Create show object", () => new TutorialShowObjectStep(new(""), "ShowableName", true)),
        (
            "Create wait for shooting",
            () =>
                new TutorialWaitForShootingStep(
                    new(""),
                    0,
                    "",
                    new HighlightSettings(),
                    new Vector2(50, 50),
                    (EntityType)FirstShell
                )
        ),
        (
            "Create open browser",
            () => new TutorialOpenBrowserStep(new(""), "UrlOniPhone", false, "nameOfFunction", "FunctionWithParametr")
        ),
    ];

    /// <summary>
    /// On a screen 1536 high, 100 becomes 100 * 768 / 1536 = 50.
    /// </summary>
    public static float ToScreenHeightIndependant(float val) => val * _defaultScreenHeight / Display.Height;

    /// <summary>
    /// The inverse: on the same screen 50 becomes 100 again.
    /// </summary>
    public static float FromScreenHeightIndependant(float val) => Display.Height * val / _defaultScreenHeight;

    /// <summary>The size is the overlay's; the page lays itself out in rows.</summary>
    public static void OnGUI(float width, float height)
    {
        if (Gui is not { } gui)
            return;
        // Comes first, so that DrawToggles can already find the view in the same draw.
        EnsureControlIdsView();
        _scrollTutorial.Value = gui.ScrollView(_scrollTutorial.Value, DrawStepList);
        DrawToggles(gui);
        DrawChapterButtons(gui);
        DrawHideableButtons(gui);
        DrawListButtons(gui);
        foreach (var (label, make) in Creators)
            if (gui.Button(label))
                Create(make());
        // Tested after the buttons, since one of them may just have removed the step or emptied
        // the list.
        if (HasSelection)
        {
            gui.Label("--------Editing selected step-------");
            _recordedSteps[_selectedStep].OnEditingGUI(gui);
        }
    }

    /// <summary>The arrow keys move the selection, whether the overlay shows or not.</summary>
    public static void Update()
    {
        // Down stops once at the count, where nothing is selected, before it wraps: with 3 steps
        // it goes 0, 1, 2, 3, 0.
        if (QuorvaneInput.GetKeyDown(Key.Down) && ++_selectedStep > _recordedSteps.Count)
            _selectedStep = 0;
        // Up wraps from 0 straight to the last step, without the stop at the count. In an empty
        // list it gives -1, which also selects nothing.
        if (QuorvaneInput.GetKeyDown(Key.Up) && --_selectedStep < 0)
            _selectedStep = _recordedSteps.Count - 1;
    }

    public static void StartRecording()
    {
        // Ends any running tutorial before the panel starts to listen, so steps aren't recorded
        // while a chapter plays.
        TutorialController.EndTutorial(false);
        var controls = TutorialControlsModel.Instance;
        // Removed before being added, so a second start doesn't record each press twice.
        controls.OnButtonPressedEvent -= OnButtonPressed;
        controls.OnInputSubmitEvent -= OnInputChanged;
        controls.OnButtonPressedEvent += OnButtonPressed;
        controls.OnInputSubmitEvent += OnInputChanged;
        _isRecording.Value = true;
    }

    public static void StopRecording()
    {
        // Removing a handler that isn't attached does nothing, so this may be called when no
        // recording runs.
        TutorialControlsModel.Instance.OnButtonPressedEvent -= OnButtonPressed;
        TutorialControlsModel.Instance.OnInputSubmitEvent -= OnInputChanged;
        _isRecording.Value = false;
    }

    public static void OnButtonPressed(int buttonId, string? buttonName)
    {
        var step = new TutorialPressButtonStep(
            new("", IsMilestone: true),
            buttonId,
            buttonName ?? "",
            new HighlightSettings()
        );
        // Goes right after the selected step: with 4 steps and 1 selected, the new one lands at 2.
        // When the selection is the last step or past it, the new one is appended.
        if (_selectedStep + 1 > 0 && _selectedStep + 1 < _recordedSteps.Count)
            _recordedSteps.Insert(_selectedStep + 1, step);
        else
            _recordedSteps.Add(step);
        // Moves along, so that the next press is recorded behind this one and the order of the
        // presses is kept. Starting from an empty list at 0, the selection stays at the count and
        // each press is appended.
        _selectedStep++;
    }

    /// <summary>Every change appends a step until a number step is selected, which then takes the typed number.</summary>
    public static void OnInputChanged(int buttonId, string? buttonName, string? input)
    {
        // Missing or unreadable text counts as 0.
        int number = int.TryParse(input, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed)
            ? parsed
            : 0;
        if (HasSelection && _recordedSteps[_selectedStep] is TutorialInputNumberStep selected)
        {
            selected.minInput = number;
            return;
        }
        // Appended without moving the selection. In an empty list with selection 0, the first
        // change "1" adds a step at 0, which is thereby selected, and the next change "12" sets
        // that step's minInput to 12.
        _recordedSteps.Add(
            new TutorialInputNumberStep(
                new("", IsMilestone: true),
                buttonId,
                buttonName ?? "",
                new HighlightSettings(),
                buttonId,
                buttonName ?? "",
                number
            )
        );
    }

    /// <summary>Plays the list itself, so that edits reach the playing chapter.</summary>
    public static void Play()
    {
        // Otherwise the presses made while playing would add steps to the very list being played.
        StopRecording();
        TutorialController.PlayTutorialFromDebugPanel(_recordedSteps);
    }

    public static void StopPlaying()
    {
        StopRecording();
        TutorialController.EndTutorial(false);
    }

    /// <summary>Inserted before the selected step; with nothing selected, at the end.</summary>
    public static void Create(TutorialStep step)
    {
        // The index doesn't change, so the new step becomes the selected one: with 2 selected it
        // lands at 2 and the old step moves to 3.
        if (HasSelection)
            _recordedSteps.Insert(_selectedStep, step);
        else
            _recordedSteps.Add(step);
    }

    public static void MoveUp()
    {
        // The first step has nowhere to go, and an index outside the list selects nothing.
        if (_selectedStep <= 0 || _selectedStep >= _recordedSteps.Count)
            return;
        // Ends the chapter before the swap, while its cursor and flags still match the order of
        // the steps.
        EndPlayingList();
        (_recordedSteps[_selectedStep - 1], _recordedSteps[_selectedStep]) = (
            _recordedSteps[_selectedStep],
            _recordedSteps[_selectedStep - 1]
        );
        // The selection follows the moved step, so repeated presses carry it further up.
        _selectedStep--;
    }

    public static void MoveDown()
    {
        // The last step has nothing below it to change places with.
        if (_selectedStep < 0 || _selectedStep >= _recordedSteps.Count - 1)
            return;
        EndPlayingList();
        (_recordedSteps[_selectedStep + 1], _recordedSteps[_selectedStep]) = (
            _recordedSteps[_selectedStep],
            _recordedSteps[_selectedStep + 1]
        );
        _selectedStep++;
    }

    /// <summary>Not for the last step; the source stays selected.</summary>
    public static void CopySelected()
    {
        if (_selectedStep < 0 || _selectedStep >= _recordedSteps.Count - 1)
            return;
        EndPlayingList();
        // The copy takes the source's index and pushes the source down by one, which the increment
        // below follows.
        _recordedSteps.Insert(_selectedStep, _recordedSteps[_selectedStep].Clone());
        _selectedStep++;
    }

    public static void RemoveSelected()
    {
        if (!HasSelection)
            return;
        // Ended while the step is still in the list, so that it gets its end hook with the others.
        EndPlayingList();
        _recordedSteps.RemoveAt(_selectedStep);
        // Selects the step before the removed one. Removing step 0 leaves -1, so nothing is
        // selected and another press removes nothing.
        _selectedStep--;
    }

    public static void ClearAll()
    {
        // Ends the played chapter whether or not it plays this list, and does so before the
        // clearing, since the chapter goes through its steps to end them.
        TutorialController.PlayedChapter?.EndTutorialChapter();
        _recordedSteps.Clear();
        _selectedStep = 0;
    }

    public static string GetExportedSteps()
    {
        // One record with the steps under "Steps", the key that ImportSteps looks for.
        var record = new CommandData();
        record.SetArray("Steps", _recordedSteps.ConvertAll(TutorialStepSerializer.Serialize));
        return record.ToJson();
    }

    /// <summary>A text that can't be read leaves the list empty; a single step record is a list of one.</summary>
    public static void ImportSteps() => ImportSteps(Device.Clipboard);

    public static void ImportSteps(string text)
    {
        var record = CommandDataConverter.FromJsonStringToCommandData(text, "Invalid json");
        // Emptied before the result is looked at, so an import replaces the old steps and doesn't
        // add to them. The selection keeps its index, which may now lie past the end.
        _recordedSteps.Clear();
        if (record == null)
            return;
        // OfType drops the entries for which Deserialize gave null, so one unreadable step doesn't
        // stop the rest.
        if (record.ContainsKey("Steps"))
            _recordedSteps.AddRange(
                record.GetRecords("Steps").Select(TutorialStepSerializer.Deserialize).OfType<TutorialStep>()
            );
        else if (TutorialStepSerializer.Deserialize(record) is { } step)
            _recordedSteps.Add(step);
    }

    /// <summary>The selected row blinks grey with a half period of a second.</summary>
    public static void BeginGUIBlinkingColor()
    {
        if (Gui is not { } gui)
            return;
        // Saved in both halves of the blink, so EndGUIBlinkingColor has the right colour to
        // restore either way.
        prevColor.Value = gui.Color;
        // Tick 4300 gives 4, which is even, so grey; tick 5300 gives 5, so the row keeps its
        // colour.
        if (AppGlobalVariables.ClientTick / 1000 % 2 == 0)
            gui.Color = Color.FromHex(0x808080);
    }

    public static void EndGUIBlinkingColor()
    {
        if (Gui is { } gui && prevColor.Value is { } color)
            gui.Color = color;
    }

    /// <summary>
    /// With 3 steps, 0 to 2 select one, while -1 and 3 select none.
    /// </summary>
    static bool HasSelection => _selectedStep >= 0 && _selectedStep < _recordedSteps.Count;

    /// <summary>Reordering or removing the steps of the playing list would leave its chapter out of step with it.</summary>
    static void EndPlayingList()
    {
        // Compares the list by reference, because Init keeps the list it is given and Steps
        // returns it. A chapter that plays other steps goes on.
        if (
            TutorialController.PlayedChapter is { IsPlaying: true } chapter
            && ReferenceEquals(chapter.Steps, _recordedSteps)
        )
            TutorialController.EndTutorial(false);
    }

    static void DrawStepList()
    {
        // ScrollView takes a callback without arguments, so the rows are fetched again here.
        if (Gui is not { } gui)
            return;
        if (_recordedSteps.Count == 0)
            gui.Label("Recorded steps list is empty");
        for (int i = 0; i < _recordedSteps.Count; i++)
        {
            // An index of -1 or the count matches no row, so nothing blinks. Begin and End must
            // enclose the same row, or the grey would spread to the rows after it.
            if (i == _selectedStep)
                BeginGUIBlinkingColor();
            gui.Label(_recordedSteps[i].DebugRow);
            if (i == _selectedStep)
                EndGUIBlinkingColor();
        }
    }

    static void DrawToggles(ITutorialDebugGui gui)
    {
        _tutorialControlsShown.Value = gui.Toggle("Show button ids (and names)", _tutorialControlsShown.Value);
        _hideablesAndShowablesShown.Value = gui.Toggle(
            "Show hideable and showable controls",
            _hideablesAndShowablesShown.Value
        );
        // Until a view exists the choice is kept in the panel's flags, and a later draw passes it
        // on.
        if (TutorialControlIdsView.Instance is { } view)
        {
            // Set on a difference, not on each draw, because the setter takes down its handlers
            // and labels or builds them anew.
            if (view.ViewActivated != _tutorialControlsShown.Value)
                view.ViewActivated = _tutorialControlsShown.Value;
            if (view.ShowableHideableViewActivated != _hideablesAndShowablesShown.Value)
                view.ShowableHideableViewActivated = _hideablesAndShowablesShown.Value;
        }
        bool recording = gui.Toggle("Start/stop recording", _isRecording.Value);
        // Acts on a change alone; StartRecording ends the running tutorial, which mustn't happen
        // on each draw.
        if (recording != _isRecording.Value)
        {
            if (recording)
                StartRecording();
            else
                StopRecording();
        }
    }

    static void DrawChapterButtons(ITutorialDebugGui gui)
    {
        if (gui.Button("PLAY"))
            Play();
        if (gui.Button("STOP PLAYING"))
            StopPlaying();
        if (gui.Button("EXPORT"))
            Device.Clipboard = GetExportedSteps();
        if (gui.Button("Import"))
            ImportSteps();
    }

    static void DrawHideableButtons(ITutorialDebugGui gui)
    {
        if (gui.Button("Unblock all controls"))
            TutorialHideableButtonsModel.DebugUnblockAll();
        if (gui.Button("Block all controls"))
            TutorialHideableButtonsModel.DebugBlockAll();
        // Kept for the session, so the typed name is still there on the next draw, when the button
        // may be pressed.
        _hideableToUnblock.Value = gui.Text("", _hideableToUnblock.Value);
        if (gui.Button("Unblock control"))
            TutorialHideableButtonsModel.DebugUnblockButton(_hideableToUnblock.Value);
    }

    static void DrawListButtons(ITutorialDebugGui gui)
    {
        if (gui.Button("move up"))
            MoveUp();
        if (gui.Button("move down"))
            MoveDown();
        if (gui.Button("copy selected"))
            CopySelected();
        if (gui.Button("remove selected"))
            RemoveSelected();
        if (gui.Button("clear all"))
            ClearAll();
    }

    /// <summary>The labels of the control ids live in the topmost interface, made the first time the page draws.</summary>
    static void EnsureControlIdsView()
    {
        // Called on each draw: it returns at once when a view exists, and with no active interface
        // it tries again on the next draw.
        if (TutorialControlIdsView.Instance != null || PopUpController.GetLastActiveUIRoot() is not { } root)
            return;
        if (Assets.Load<SceneObject>(TutorialControlIdsView.TemplateName) is not { } template)
            return;
        // The view registers itself as Instance in its CreateHook, which is what stops further
        // copies from being made here.
        var view = ClassUtils.Instantiate(template, root.Transform);
        // Set to the root's origin at scale one, so that label positions counted from the screen's
        // centre aren't shifted or stretched by the template's own placement.
        view.Transform.LocalPosition = Vector3.Zero;
        view.Transform.LocalScale = Vector3.One;
        view.SetActive(true);
    }
}
