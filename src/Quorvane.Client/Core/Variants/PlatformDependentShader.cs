namespace Quorvane.Client.Core;

/// <summary>Picks one of two shaders for a renderer's shared material by the platform flags.</summary>
public class PlatformDependentShader : PlatformDependent2
{
    [Wired]
    internal Shader _shaderTrue = null!;

    [Wired]
    internal Shader _shaderFalse = null!;

    [Wired]
    internal Renderer _renderer = null!;

    protected override void SetSetting(bool enabled) =>
        _renderer.Material?.Shader = enabled ? _shaderTrue : _shaderFalse;
}
