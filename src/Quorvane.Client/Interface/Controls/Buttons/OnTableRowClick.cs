namespace Quorvane.Client.Interface;

/// <summary>Highlights the table row that it stands in, and folds the row that was clicked before in any table.</summary>
public class OnTableRowClick : Behaviour
{
    const string OwnRowTag = "my_row";

    static SceneObject? prevTableRow;

    public void OnClick()
    {
        if (prevTableRow.Exists())
        {
            prevTableRow.Transform.Find("Tween")?.SceneObject.Get<ScaleTween>()?.Toggle();
            Paint(prevTableRow, own: new Color(0.5f, 0.5f, 0), other: new Color(0.5f, 0.5f, 0.5f));
        }

        prevTableRow = Transform.Parent?.SceneObject;
        if (prevTableRow != null)
            Paint(prevTableRow, own: new Color(0.5f, 1, 0), other: Color.White);
    }

    static void Paint(SceneObject row, Color own, Color other) =>
        row.GetAllInChildren<SpriteWidget>()
            .Find(sprite => sprite.Kind == SpriteKind.Tiled)
            ?.Color = row.Tag == OwnRowTag ? own : other;
}
