using System.Collections;
using System.Globalization;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Scenery;

namespace Quorvane.ShellRender;

/// <summary>
/// Turns a shell effect into a sprite atlas: the effect is drawn once for each weapon sector, in that sector's colour,
/// at several moments of its animation, into one square render target laid out as a grid (a column a sector, a row a
/// moment), which is then written to a PNG file. It lives in a rendering scene of its own.
/// </summary>
public sealed class EffectsAtlasManager : Behaviour
{
    public const string OutputFile = "ShellsRenderer/Output/{0}.png";
    const float RandomLineSeconds = 0.8f;
    const float RandomLineSpread = 300;

    [Wired]
    internal Camera _camera = null!;

    [Wired]
    internal RenderTarget _renderTexture = null!;

    /// <summary>One-shot triggers, cleared before their action.</summary>
    internal bool _saveTexture;
    internal bool _renderToTexture;
    internal bool _showRandomLine;

    /// <summary>Records the whole atlas as soon as the behaviour is switched on.</summary>
    internal bool _record;

    internal int _spritesCount = 6;
    internal float _spritesDelay = 0.3f;
    internal float _spritesStartDelay = 1;

    [Wired]
    internal EffectColorTweener _shellColoring = null!;

    [Wired]
    internal LinedEffectView _linedShell = null!;

    [Wired]
    internal Transform _linedShellStart = null!;

    [Wired]
    internal Transform _linedShellEnd = null!;

    internal string _savedTexture = "Test";

    Routine? _recording;

    /// <summary>The columns of the atlas, in order.</summary>
    public List<WeaponSector> SectorsToRender { get; } =
    [WeaponSector.Basic, WeaponSector.Level1, WeaponSector.Level2, WeaponSector.Level3, WeaponSector.Unique];

    /// <summary>Where the atlas is written.</summary>
    public string OutputPath =>
        Device.DataFolder + "/" + string.Format(CultureInfo.InvariantCulture, OutputFile, _savedTexture);

    public void StartRecording() => _recording = StartRoutine(Record());

    /// <summary>Draws the camera once into the atlas without wiping it, so that the cells add up.</summary>
    public void RenderToTexture()
    {
        _camera.Target = _renderTexture;
        _camera.Clearing = Clearing.Nothing;
        _camera.Render();
        _camera.Clearing = Clearing.Sky;
        _camera.Target = null;
    }

    /// <summary>Writes the atlas as a square of its width, colours only, replacing an earlier file of the same name.</summary>
    public void SaveRenderTexture()
    {
        var side = _renderTexture.Width;
        var drawn = _renderTexture.ReadPixels();
        var square = new Texture(side, side);
        var rowBytes = side * 4;
        for (var row = 0; row < Math.Min(side, drawn.Height); row++)
            Array.Copy(drawn.Pixels, row * drawn.Width * 4, square.Pixels, row * rowBytes, rowBytes);
        var path = OutputPath;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, square.EncodeOpaquePng());
        DebugLog.Info("The shell atlas is written to " + path);
    }

    /// <summary>Moves the camera so that the effect at the origin falls into the cell of a sector and a moment.</summary>
    public void SetCameraPosition(WeaponSector weaponSector, int spriteInd)
    {
        var size = _camera.HalfHeight;
        var full = 2 * size;
        var column = SectorsToRender.IndexOf(weaponSector);
        var position = _camera.Transform.Position;
        _camera.Transform.Position = new Vector3(
            size - full / SectorsToRender.Count * (column + 0.5f),
            (spriteInd + 0.5f) * full / _spritesCount - size,
            position.Z
        );
    }

    /// <summary>Shows the shell between two random points for a moment, to judge its look.</summary>
    public void ShowRandomLine()
    {
        _shellColoring.SetColor(WeaponSector.Level1);
        _linedShell.SceneObject.SetActive(true);
        _linedShell.UpdateView(RandomPoint(), RandomPoint());
        MainLoopInstance.ExecuteAfterDelay(
            RandomLineSeconds,
            () =>
            {
                if (this.Exists())
                    _linedShell.SceneObject.SetActive(false);
            }
        );
    }

    protected override void EnableHook()
    {
        _renderTexture.Clear(Color.Black);
        if (_record)
            StartRecording();
    }

    protected override void DisableHook() => StopRoutine(_recording);

    protected override void FrameTick()
    {
        if (_saveTexture)
        {
            _saveTexture = false;
            SaveRenderTexture();
        }
        if (_renderToTexture)
        {
            _renderToTexture = false;
            RenderToTexture();
        }
        if (_showRandomLine)
        {
            _showRandomLine = false;
            ShowRandomLine();
        }
    }

    IEnumerator Record()
    {
        foreach (var sector in SectorsToRender)
        {
            _shellColoring.SetColor(sector);
            _linedShell.SceneObject.SetActive(false);
            yield return Wait.Seconds(_spritesStartDelay);
            _linedShell.SceneObject.SetActive(true);
            _linedShell.UpdateView(_linedShellStart.Position, _linedShellEnd.Position);
            for (var moment = 0; moment < _spritesCount; moment++)
            {
                SetCameraPosition(sector, moment);
                RenderToTexture();
                yield return Wait.Seconds(_spritesDelay);
            }
        }
        SaveRenderTexture();
    }

    static Vector3 RandomPoint() =>
        new((Dice.Value - 0.5f) * RandomLineSpread, (Dice.Value - 0.5f) * RandomLineSpread, 0);
}
