namespace Quorvane.Client.Generals;

/// <summary>Writes the hire window's carousel and its turns to the log, for following it while testing.</summary>
public class GeneralRotationView : Behaviour
{
    public void SetHireLordView(IHireLordViewForRotationView hireLordView)
    {
        foreach (var type in hireLordView.GetLordsOnPositions())
            DebugLog.Info(type.ToString());
        hireLordView.OnRotatedLeft -= RotatedLeft;
        hireLordView.OnRotatedRight -= RotatedRight;
        hireLordView.OnRotatedLeft += RotatedLeft;
        hireLordView.OnRotatedRight += RotatedRight;
    }

    static void RotatedLeft() => DebugLog.Info("rotated left");

    static void RotatedRight() => DebugLog.Info("rotated right");
}
