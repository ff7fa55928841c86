namespace Quorvane.Client.Interface;

/// <summary>Highlights the table row that it stands in, and folds the row that was clicked before in any table.</summary>
public class OnTableRowClick : Behaviour
{
    const string OwnRowTag = "my_row";

    static readonly SessionLocal<SceneObject?> prevTableRow = new();

    public void OnClick()
    {
        if (prevTableRow.Value.Exists())
        {
            prevTableRow.Value.Transform.Find("Tween")?.SceneObject.Get<ScaleTween>()?.Toggle();
            Paint(prevTableRow.Value, own: new Color(0.5f, 0.5f, 0), other: new Color(0.5f, 0.5f, 0.5f));
        }

        prevTableRow.Value = Transform.Parent?.SceneObject;
        if (prevTableRow.Value != null)
            Paint(prevTableRow.Value, own: new Color(0.5f, 1, 0), other: Color.White);
    }

    static void Paint(SceneObject row, Color own, Color other) =>
        row.GetAllInChildren<SpriteWidget>()
            .Find(sprite => sprite.Kind == SpriteKind.Tiled)
            ?.Color = row.Tag == OwnRowTag ? own : other;
}
