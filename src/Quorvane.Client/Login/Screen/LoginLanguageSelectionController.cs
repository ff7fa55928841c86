/*
 * Works out the client language and holds back callers that need it until it is known.
 * CalcLanguage derives the answer afresh on each call from the master configuration and the saved
 * preference, and an empty result means undecided. SelectLanguage then queues its callback, and
 * OnLangSelected later saves the choice and runs the queue.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Login;

/// <summary>Decides the client language from the offered ones and the stored choice, or waits for the player.</summary>
public static class LoginLanguageSelectionController
{
    public const string LanguageKey = "ClientLang";

    static readonly SessionEvent<Action> _onLangSelectedHeld = new();
    static event Action? _onLangSelected
    {
        add => _onLangSelectedHeld.Add(value);
        remove => _onLangSelectedHeld.Remove(value);
    }

    public static bool LanguageNotSelected => CalcLanguage().Length == 0;

    public static string CalcLanguage()
    {
        if (ConfigMaster.Instance?.GamePortalByLang is not { } offered)
            return "";
        if (offered.Count == 1)
            return offered.Keys.First();

        // A saved language counts only while it is still offered: with en and de on offer, a saved
        // fr leaves the language undecided.
        var stored = Preferences.GetString(LanguageKey);
        return offered.ContainsKey(stored) ? stored : "";
    }

    public static void Init()
    {
        if (!LanguageNotSelected)
            AppGlobalVariables.ClientLanguage = CalcLanguage();
    }

    public static void SelectLanguage(Action onLangSelected)
    {
        Init();
        if (LanguageNotSelected)
            _onLangSelected += onLangSelected;
        else
            onLangSelected();
    }

    public static void OnLangSelected(string lang)
    {
        AppGlobalVariables.ClientLanguage = lang;
        Preferences.SetString(LanguageKey, AppGlobalVariables.ClientLanguage);
        _onLangSelectedHeld.Handlers?.Invoke();
        // Emptying the queue keeps a later choice from running the same callbacks again.
        _onLangSelectedHeld.Clear();
    }
}
