namespace Quorvane.Client.Interface;

/// <summary>A dialog with a table of contacts inside its main table, which keeps both laid out.</summary>
public class UIMessageDialog : Dialog
{
    [Wired]
    public TableLayout main_table = null!;

    [Wired]
    public TableLayout contact_table = null!;

    public void OnContactClick() => LayOut();

    protected override void CreateHook() => LayOut();

    protected override void EnableHook()
    {
        LayOut();
        main_table.NeedsReposition = true;
    }

    void LayOut()
    {
        contact_table.Reposition();
        main_table.Reposition();
    }
}
