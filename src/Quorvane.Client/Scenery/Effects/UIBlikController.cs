/*
 * Pushes its settings and a running intensity to the material each frame. The fade direction flips
 * through BlikRepeat, which also restarts the flow time that holds back the next flip.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Fades a sweeping glint on an interface material in and out.</summary>
public class UIBlikController : Behaviour
{
    const string TextureName = "_BlikTex";

    public Material? BlikMaterial;
    public Texture? BlikTex;
    public float Angle;
    public float Tile;
    public float FadeSpeed;
    public float BlikSpeed;
    public float _Interval = 2;

    float _FlowTime;
    float _Intencity = 1;
    float _dir = 1;
    Texture? _InitBlikTex;

    /// <summary>Reverses the fade.</summary>
    public void BlikRepeat() => (_FlowTime, _dir) = (0, -_dir);

    protected override void FirstFrameHook() => _InitBlikTex = BlikMaterial?.GetTexture(TextureName);

    protected override void FrameTick()
    {
        if (BlikMaterial == null)
            return;
        // A positive _dir lowers the intensity, so from the starting values the first fade goes
        // out.
        _Intencity -= _dir * Clock.FixedDelta * FadeSpeed * 0.001f;
        _FlowTime += Clock.FixedDelta * 0.01f;
        BlikMaterial.Set("_R", Angle);
        BlikMaterial.Set("_Scale", Tile);
        BlikMaterial.Set("_FadeSpeed", FadeSpeed);
        BlikMaterial.Set("_Speed", BlikSpeed);
        BlikMaterial.Set("_Intencity", _Intencity);
        if (BlikTex != _InitBlikTex)
            UpdateTexture();
        // Both must hold: the intensity has left the range 0 to 1, and the interval has run out.
        if (_Intencity is < 0 or > 1 && _FlowTime > _Interval)
            BlikRepeat();
    }

    /// <summary>
    /// Remembers the texture just set, so FrameTick writes it again only after BlikTex changes.
    /// </summary>
    void UpdateTexture() => BlikMaterial?.Set(TextureName, _InitBlikTex = BlikTex);
}
