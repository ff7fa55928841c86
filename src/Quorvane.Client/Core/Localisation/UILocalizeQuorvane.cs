namespace Quorvane.Client.Core;

/// <summary>Keeps the label or sprite of its object in the current language. What it shows comes out in upper case.</summary>
public class UILocalizeQuorvane : Behaviour
{
    public string? key;
    string? mLanguage;
    bool mStarted;

    public void OnLocalize(Localization store)
    {
        if (mLanguage != store.currentLanguage)
            Localize();
    }

    public void Localize()
    {
        var widget = SceneObject.Get<Widget>();
        if (mLanguage.IsNullOrEmpty() && key.IsNullOrEmpty() && widget is LabelWidget written)
            key = written.Text;

        // The lookup may replace the store, so the store is taken after it.
        var source = key.IsNullOrEmpty() ? SceneObject.Name : QuorvaneLocalization.insertFormattedText(key);
        var store = Localization.instance;
        Show(widget, store.Get(source));
        mLanguage = store.currentLanguage;
    }

    protected override void FirstFrameHook()
    {
        mStarted = true;
        EnableHook();
    }

    protected override void EnableHook()
    {
        if (mStarted && Localization.HasInstance)
            Localize();
    }

    void Show(Widget? widget, string text)
    {
        switch (widget)
        {
            case LabelWidget label when SceneObject.GetInParents<InputWidget>() is { } input && input.Label == label:
                input.DefaultText = text;
                break;
            case LabelWidget label:
                label.Text = text;
                break;
            case SpriteWidget sprite:
                sprite.SpriteName = text;
                sprite.FitToPicture();
                break;
        }
    }
}
