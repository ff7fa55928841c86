/*
 * Swaps the login form for language buttons while the language is undecided. CreateHook hides both
 * until the master configuration exists, then InitView lets the controller settle the language and
 * UpdateView shows one of the two. A button click is matched to its entry in _langs and handed to
 * the controller, after which the login form appears.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Login;

/// <summary>Shows the language buttons in place of the login form until the language is known.</summary>
public class LoginLanguageSelectionView : Behaviour
{
    [Wired]
    internal SceneObject _loginParent = null!;

    [Wired]
    internal SceneObject _selectLangParent = null!;

    [Wired]
    internal GridLayout _buttonsGrid = null!;
    internal List<SelectableLang> _langs = [];

    public void OnLangSelected(SceneObject sender)
    {
        // A sender that matches no entry is ignored and the buttons stay up.
        if (_langs.Find(entry => entry.Button == sender) is { } chosen)
            OnLangSelected(chosen.Lang);
    }

    public void OnLangSelected(string lang)
    {
        LoginLanguageSelectionController.OnLangSelected(lang);
        UpdateView(shouldSelectLang: false);
    }

    protected override void CreateHook()
    {
        _loginParent.SetActive(false);
        _selectLangParent.SetActive(false);
        if (ConfigMaster.Instance is null)
            ConfigMaster.OnMasterConfigParsed += InitView;
        else
            InitView();
    }

    /// <summary>
    /// The event is static, so a handler left on it would keep this object reachable and could call
    /// it after its destruction.
    /// </summary>
    protected override void DestroyHook() => ConfigMaster.OnMasterConfigParsed -= InitView;

    void InitView()
    {
        ConfigMaster.OnMasterConfigParsed -= InitView;
        LoginLanguageSelectionController.Init();
        UpdateView(LoginLanguageSelectionController.LanguageNotSelected);
    }

    void UpdateView(bool shouldSelectLang)
    {
        _loginParent.SetActive(!shouldSelectLang);
        _selectLangParent.SetActive(shouldSelectLang);
        if (!shouldSelectLang)
            return;

        // Entries whose language the configuration does not offer are hidden first, so that the
        // grid is repositioned with the final set of buttons.
        foreach (var entry in _langs)
            entry.Button.SetActive(ConfigMaster.Instance.GamePortalByLang.ContainsKey(entry.Lang));
        _buttonsGrid.Reposition();
    }

    /// <summary>A language and the button that chooses it.</summary>
    [TemplateData]
    public class SelectableLang
    {
        public string Lang = "";

        [Wired]
        public SceneObject Button = null!;
    }
}
