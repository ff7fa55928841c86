/*
 * Defines what the login scene holds: one object per service, the model pool, and the login
 * screen, along with two popup templates. Screen makes the client and its view, adds the flight
 * and the home asteroid from Approach, then composes the interface. The smaller methods build
 * parts of that interface and, while doing so, store the widgets in the fields of the view they
 * are given. Those assignments sit inside the arguments, so the fields are filled before Build
 * turns the nodes into the interface. Handlers are passed as method names, and a button with a
 * null handler is reached through its field instead.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Login;

namespace Quorvane.Content;

/// <summary>The first scene: the application's lasting services, and the login screen before a slowly turning asteroid.</summary>
static class LoginScene
{
    /// <summary>
    /// Shared by the forms, the column that holds them and the footer. The language grid is also
    /// measured to it, so a change here has to be carried into LanguageChoice.
    /// </summary>
    const float FormWidth = 400;

    /// <summary>
    /// The order here is the order of the buttons. Names are written in their own language and
    /// shown as they stand, while the code is what the selection view receives with the button.
    /// </summary>
    static readonly (string Code, string Name)[] Languages =
    [
        ("EN", "English"),
        ("RU", "Русский"),
        ("FR", "Français"),
        ("DE", "Deutsch"),
        ("PL", "Polski"),
        ("TR", "Türkçe"),
    ];

    /// <summary>Each service keeps or destroys its own root object. The build settings come first: the others read them.</summary>
    [AssetSource]
    static void DefineServices()
    {
        // The scene's objects are defined in this order, so a service that others read belongs
        // before them.
        Type[] services =
        [
            typeof(DevelopmentSettings),
            typeof(GameApplication),
            typeof(MainLoopInstance),
            typeof(GlobalClassesUpdater),
            typeof(GameController),
            typeof(SoundController),
            typeof(StatsController),
            typeof(DLC),
            typeof(VersionController),
        ];
        // The loop variable is new in each round, so every factory keeps its own service even
        // though it runs after the loop has moved on. The object is named after the type.
        foreach (var service in services)
            Stage.Define(Scene.Login, () => new SceneObject(service.Name).Add(service).SceneObject);
    }

    /// <summary>The pool lives on the preloader's object, so that the preloaded models reach the base scene.</summary>
    [SceneContent(Scene.Login)]
    static SceneObject ModelPreloader() =>
        new SceneObject("Model pool").Add<Pool>().SceneObject.Add<BuildingsPoolManager>().SceneObject;

    /// <summary>One view serves both layouts.</summary>
    [SceneContent(Scene.Login)]
    static SceneObject Screen()
    {
        var root = new SceneObject("Login");
        var client = root.Add<LoginClient>();
        // Both layout fields of the client hold this same instance, so a change made through one
        // is seen through the other. The view stands on a child object, apart from the client and
        // the web receiver on the root.
        var view = client._mobileView = client._notMobileView = root.AddChild("View").Add<LoginView>();
        client._webLoginListener = root.Add<WebLoginReceiver>();

        // Two asteroids are involved: the one from AddHome stands beside the form, and the
        // flight's destination is the one whose scale follows the progress. _lightSpeedParticles
        // gets the whole flight object, so switching it off takes the destination away together
        // with the stars.
        var approach = Approach.AddTo(view.SceneObject);
        (view._asteroid, view._lightSpeedParticles, view._asteroidProgress) = (
            Approach.AddHome(view.SceneObject),
            approach.Root,
            approach.Destination
        );
        // The login content starts visible, while the loading caption and the version alert start
        // hidden. Entrance, Footer and VersionAlert also fill fields of the view as they run here.
        SceneInterface(
                view._loginContent = Dock(Pivot.Left, Row(Space(40), Entrance(view).Width(FormWidth)), margin: 24),
                view._loadingContent = Approach
                    .Caption(view._loadingLabel = Title(), Paragraph("LOGIN_CONNECTING").Centered().FillWidth())
                    .Hidden(),
                Dock(Pivot.BottomRight, Footer(view)),
                Dock(Pivot.TopRight, BuildSettingsPanel.Make()),
                view.VersionAlert = VersionAlert(view).Hidden(),
                view.BlockedVersionPopup = BlockedVersion()
            )
            .Build(view.SceneObject);
        return root;
    }

    /// <summary>
    /// With no close button, the update button is the one control this window offers. Its text
    /// matches the alert built by VersionAlert, so the two should be changed together.
    /// </summary>
    [Template("UI/Mobile/OldVersionPopup")]
    static SceneObject OldVersion() =>
        Window<OldVersionPopup>(
            "OLD_VERSION_TITLE",
            WindowSize.Dialog,
            view =>
                Notice(
                    "OLD_VERSION_MESSAGE",
                    Button("OLD_VERSION_UPDATE", nameof(view.OnUpdatePressed), Emphasis.Primary)
                ),
            NoCloseButton
        );

    /// <summary>
    /// Built like the old version popup, with a button that leads to OnButtonOk as the one control
    /// in the window.
    /// </summary>
    [Template("UI/Mobile/DownloadFailedPopup")]
    static SceneObject DownloadFailed() =>
        Window<DownloadFailedController>(
            "DOWNLOAD_FAILED_TITLE",
            WindowSize.Dialog,
            view =>
                Notice(
                    "DOWNLOAD_FAILED_MESSAGE",
                    Button("DOWNLOAD_FAILED_QUIT", nameof(view.OnButtonOk), Emphasis.Primary)
                ),
            NoCloseButton
        );

    /// <summary>
    /// Shared by both popups and the version alert, so a change of lines or gap here shows in three
    /// places.
    /// </summary>
    static Node Notice(string message, Node button) =>
        Column(Paragraph(message).Lines(3), Buttons(button)).Gap(Theme.Margin);

    /// <summary>
    /// The same notice as the OldVersion popup, but as a part of the login screen instead of a
    /// template. The button has no handler name, and the view gets the button itself.
    /// </summary>
    static Node VersionAlert(LoginView view) =>
        WindowFrame(
            Title("OLD_VERSION_TITLE"),
            WindowSize.Dialog,
            Notice(
                "OLD_VERSION_MESSAGE",
                view.VersionAlertUpdateButton = Button("OLD_VERSION_UPDATE", null, Emphasis.Primary)
            ),
            NoCloseButton
        );

    /// <summary>
    /// Two views meet here: the selection view is given the parents of the login part and of the
    /// language choice, and the login view is given the two forms inside the login part. The forms
    /// lie over each other at the top of one stack, so only one may show at a time; registration
    /// starts hidden.
    /// </summary>
    static Node Entrance(LoginView view) =>
        Column(
                Column(view._engLogo = Logo(), Muted("LOGIN_TAGLINE").FillWidth().Shadowed()).Gap(0),
                View<LoginLanguageSelectionView>(choice =>
                    Stack(
                        choice._loginParent = Stack(
                            view._loginPopup = LoginForm(view).At(Pivot.Top),
                            view._registrationPopup = RegistrationForm(view).At(Pivot.Top).Hidden()
                        ),
                        choice._selectLangParent = LanguageChoice(choice).At(Pivot.Top)
                    )
                )
            )
            .Gap(24);

    /// <summary>
    /// The text is set on the label directly, with null where other labels take a key, because a
    /// name isn't translated. The with expression copies the banner style, so its other users keep
    /// their line height.
    /// </summary>
    static Node Logo() =>
        Label(null, TextStyle.Banner with { LineHeight = 104 }).Set(label => label.Text = "QUORVANE").Shadowed();

    /// <summary>
    /// Puts the heading before the children in one panel. The padding of 24 on both sides leaves
    /// 400 - 48 = 352 units for the content.
    /// </summary>
    static Node Form(string heading, params IEnumerable<Node?> children) =>
        Panel([Heading(heading).FillWidth(), .. children]).Width(FormWidth).Pad(24).Gap(12);

    static Node LoginForm(LoginView view)
    {
        // The two register buttons share one place in a stack. The first names a handler of the
        // view, the second one of LoginClient, which stands on the parent object, so both names
        // must stay in step with their classes.
        var form = Form(
            "LOGIN_FORM_TITLE",
            Field(
                "REGISTRATION_LOGIN_TITLE",
                view._loginInput = Input(maxLength: 64).With<KeyNavigation>(keys => keys.StartsSelected = true)
            ),
            Field("REGISTRATION_LOGIN_PASSWORD_TITLE", view._passwordInput = PasswordInput()),
            view._rememberMeCheckbox = Checkbox("LOGIN_REMEMBER_ME").Set(box => box.IsChecked = true).FillWidth(),
            view._playButton = Button("LOGIN_PLAY", null, Emphasis.Primary).FillWidth().Height(48),
            Divider(),
            Row(
                Stack(
                    view._registerButtonParent = Button("LOGIN_REGISTER", nameof(view.OpenRegistration)).FillWidth(),
                    view._registerWithRefButtonParent = Button(
                            "LOGIN_REGISTER",
                            nameof(LoginClient.OnRegisterWithRefPressed)
                        )
                        .FillWidth()
                ),
                view._loginViaDeviceId = Button("LOGIN_AS_GUEST", null).FillWidth()
            )
        );
        (view._loginLabel, view._passwordLabel) = (view._loginInput.Label, view._passwordInput.Label);
        // The social buttons stand below the panel, outside it, so the view can hide their row
        // without touching the form.
        return Column(form, view._loginViaSocialMasterConfigHideable = SocialButtons(view));
    }

    /// <summary>
    /// Unlike the login form, this one registers no handler names: both buttons are handed to the
    /// view. The length limits differ by field, with 12 for the nickname against 64 for the login
    /// and 128 for the address.
    /// </summary>
    static Node RegistrationForm(LoginView view) =>
        Form(
            "REGISTRATION_FORM_TITLE",
            Field("REGISTRATION_LOGIN_TITLE", view._registrationLoginInput = Input(maxLength: 64)),
            Field("REGISTRATION_LOGIN_PASSWORD_TITLE", view._registrationPasswordInput = PasswordInput()),
            Field("REGISTRATION_LOGIN_EMAIL_TITLE", view._registrationEmailInput = Input(maxLength: 128)),
            Field("REGISTRATION_LOGIN_NICKNAME_TITLE", view._registrationNicknameInput = Input(maxLength: 12)),
            Note("REGISTRATION_NICKNAME_RULES").FillWidth(),
            Row(
                view._cancelRegistrationButton = Button("REGISTRATION_BACK", null).FillWidth(),
                view._registerButton = Button("REGISTRATION_SEND", null, Emphasis.Primary).FillWidth(2)
            )
        );

    /// <summary>
    /// One limit for both forms, so that a password which fits at registration can also be typed in
    /// full at login.
    /// </summary>
    static Node<InputWidget> PasswordInput() => Input(maxLength: 64).Set(input => input.IsPassword = true);

    static Node SocialButtons(LoginView view)
    {
        // Four of the buttons are also passed to collections the view already has, next to the
        // field that holds the button itself. The Apple button has no such collection and starts
        // hidden.
        var row = Row(
                view._loginViaGoogle = IconButton(Glyph.Google, null)
                    .Into(view._loginViaGooglePlusMasterConfigHideable),
                view._loginViaTwitter = IconButton(Glyph.Twitter, null).Into(view._loginViaTwitterMasterConfigHideable),
                view._loginViaFacebook = IconButton(Glyph.Facebook, null)
                    .Into(view._loginViaFacebookMasterConfigHideable),
                view._loginViaVKButton = IconButton(Glyph.AccountGroup, null)
                    .Into(view._loginViaVKMasterConfigHideable),
                view._loginViaApple = IconButton(Glyph.Apple, null).Hidden()
            )
            .Packed(out var table);
        // The row's layout is known only after Packed has run, hence the out variable and this
        // separate step.
        view._socialButtonsTables.Add(table);
        return row;
    }

    static Node LanguageChoice(LoginLanguageSelectionView choice)
    {
        // Select is lazy: no button exists and _langs stays empty until the sequence is read. Read
        // it once only, since a second pass would make another set of buttons and add each
        // language to _langs again.
        var buttons = Languages.Select(language =>
        {
            var button = Button(
                    Value().Centered().Set(label => label.Text = language.Name),
                    nameof(choice.OnLangSelected)
                )
                .Width(168)
                .Origin(Pivot.TopLeft);
            // The buttons share one handler, so this pairing of code and button is what links a
            // button to its language.
            choice._langs.Add(new() { Lang = language.Code, Button = button });
            return button;
        });
        // The spread is the single pass that makes the buttons and fills _langs. Six languages in
        // two columns give three rows.
        var grid = Grid(2, [.. buttons]).Origin(Pivot.TopLeft);
        // Two cells of 176 make 352, just the width that the form's padding leaves. A button of
        // 168 leaves 8 units of its cell free, which separates the columns. The 2 must agree with
        // the column count passed to Grid.
        choice._buttonsGrid = grid.SceneObject.Add<GridLayout>(layout =>
            (layout.MaxPerLine, layout.CellSize) = (2, new Vector2(176, 48))
        );
        return Form("LOGIN_CHOOSE_LANGUAGE", grid);
    }

    /// <summary>The connection's details are for developers, and stay hidden.</summary>
    static Node Footer(LoginView view) =>
        Column(view._serverInfoLable = Muted().RightAligned(), view._tcpConnectionStateLabel = Muted().RightAligned())
            .Width(FormWidth)
            .Hidden();
}
