namespace Quorvane.Desktop;

/// <summary>
/// The first cameras of the scene when all they paint lies behind it, as a sky and far stars do. They are drawn after the
/// solid models of the camera in front and only where those left the far plane, so that no covered pixel is paid twice;
/// the picture is the same as when they go first.
/// </summary>
sealed class Backdrop(Gpu gpu)
{
    readonly CameraPass _pass = new(gpu);
    readonly List<Camera> _cameras = [];

    /// <summary>Takes the scene's first cameras that can go behind the next one; gives how many it took.</summary>
    public int Gather(List<Camera> scene)
    {
        _cameras.Clear();
        var count = 0;
        while (count < scene.Count - 1 && CanGoBehind(scene[count], first: count == 0))
            count++;
        if (count == 0 || scene[count] is not { Clearing: Clearing.DepthOnly } || !SameArea(scene, count))
            return 0;
        for (var index = 0; index < count; index++)
            _cameras.Add(scene[index]);
        return count;
    }

    /// <summary>Clears the scene as the first of these cameras would.</summary>
    public void Clear(DrawSurface? surface) => _pass.ClearFor(_cameras[0], surface);

    public void Draw(DrawSurface? surface)
    {
        foreach (var camera in _cameras)
            _pass.DrawBehind(camera, surface);
    }

    // Only the first may clear the colour, and none may write depth or outline what it draws.
    static bool CanGoBehind(Camera camera, bool first) =>
        (first ? camera.Clearing is Clearing.Sky or Clearing.Background : camera.Clearing == Clearing.DepthOnly)
        && camera.SceneObject.Get<LayerOutline>() is not { Enabled: true }
        && !SeesOpaque(camera);

    static bool SeesOpaque(Camera camera)
    {
        if (camera.VisibleLayers == 0)
            return false;
        for (var index = 0; index < Renderer.All.Count; index++)
        {
            var renderer = Renderer.All[index];
            if (camera.Sees(renderer.SceneObject.Layer) && renderer.MaterialInUse.Shader.Blending == Blending.Opaque)
                return true;
        }
        return false;
    }

    static bool SameArea(List<Camera> scene, int count)
    {
        var area = scene[count].PixelArea;
        for (var index = 0; index < count; index++)
        {
            if (scene[index].PixelArea != area)
                return false;
        }
        return true;
    }
}
