using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvane.Tests;

/// <summary>
/// A static of the engine or the interface kit that can't be set again may still hold something that changes, such as
/// a list or the state of the mouse buttons, and every game of the process would then share it. Each such holder is
/// kept in the session or named here with the reason every game may share it. (The statics that can be set again
/// are named with the client's.)
/// </summary>
public class SharedHoldersTests
{
    const string Sessions = "the sessions themselves";
    const string Registry = "what the content registers once in a process, for every game that starts in it";
    const string Cache = "a cache of what the code's own types say, made as it is first asked: the same for every game";
    const string MadeOnce = "made once from code and never changed: the same for every game";
    const string Guard = "guards the process-wide state beside it";
    const string OneHost = "the host's own, one in a process: its HTTP client, or the meshes made before it asks";

    static readonly Dictionary<string, string> Shared = new()
    {
        ["Quorvane.Engine.Assets.Entries"] = Registry,
        ["Quorvane.Engine.Channel.Setters"] = Cache,
        ["Quorvane.Engine.CopyPlan.Plans"] = Cache,
        ["Quorvane.Engine.GameSession.Numbering"] = Sessions,
        ["Quorvane.Engine.GameSession.OfFlow"] = Sessions,
        ["Quorvane.Engine.Http.Client"] = OneHost,
        ["Quorvane.Engine.Mesh.Quad"] = MadeOnce,
        ["Quorvane.Engine.MeshesAhead.Guard"] = Guard,
        ["Quorvane.Engine.MeshesAhead.Waiting"] = OneHost,
        ["Quorvane.Engine.Messages.Handlers"] = Cache,
        ["Quorvane.Engine.ModelRenderer.Plain"] = MadeOnce,
        ["Quorvane.Engine.Preferences.Invariant"] = MadeOnce,
        ["Quorvane.Engine.QuadRenderer.Plain"] = MadeOnce,
        ["Quorvane.Engine.Quality.Presets"] = MadeOnce,
        ["Quorvane.Engine.Shader.Additive"] = MadeOnce,
        ["Quorvane.Engine.Shader.Hologram"] = MadeOnce,
        ["Quorvane.Engine.Shader.Lit"] = MadeOnce,
        ["Quorvane.Engine.Shader.LitTextured"] = MadeOnce,
        ["Quorvane.Engine.Shader.Multiply"] = MadeOnce,
        ["Quorvane.Engine.Shader.Published"] = Registry,
        ["Quorvane.Engine.Shader.Sky"] = MadeOnce,
        ["Quorvane.Engine.Shader.Transparent"] = MadeOnce,
        ["Quorvane.Engine.Shader.Unlit"] = MadeOnce,
        ["Quorvane.Engine.SoundMixer.Gate"] = Guard,
        ["Quorvane.Engine.Stage.Scenes"] = Registry,
        ["Quorvane.Engine.Texture.White"] = MadeOnce,
        ["Quorvane.Engine.Ticker.Hooks"] = MadeOnce,
        ["Quorvane.Engine.Ticker.Overrides"] = Cache,
        ["Quorvane.Engine.Wait.EndOfFrame"] = MadeOnce,
        ["Quorvane.Engine.Wait.FixedStep"] = MadeOnce,
        ["Quorvane.Material.TilingNames"] = Cache,
        ["Quorvane.Toolkit.AtlasSprite.Solid"] = MadeOnce,
        ["Quorvane.Toolkit.Font.LazyCondensedBold"] = MadeOnce,
        ["Quorvane.Toolkit.Font.LazyRegular"] = MadeOnce,
        ["Quorvane.Toolkit.Font.LazySemiBold"] = MadeOnce,
    };

    [Fact]
    public void Every_static_holder_of_changeable_state_is_kept_in_the_session_or_named_with_why_every_game_shares_it()
    {
        var found = Holders(typeof(GameSession).Assembly).Concat(Holders(typeof(WidgetTools).Assembly)).ToList();

        Assert.True(
            found.Order().SequenceEqual(Shared.Keys.Order()),
            $"""
            Keep these in the game's session (a SessionLocal), or name why every game shares them:
            {string.Join("\n", found.Except(Shared.Keys).Order())}
            No longer there, so no longer named:
            {string.Join("\n", Shared.Keys.Except(found).Order())}
            """
        );
    }

    [Fact]
    public void A_held_list_array_or_object_is_found_and_a_value_a_text_or_a_session_local_is_not()
    {
        Assert.Equal(
            [
                "Quorvane.Tests.SharedHoldersTests+Planted.Buttons",
                "Quorvane.Tests.SharedHoldersTests+Planted.Canvas",
                "Quorvane.Tests.SharedHoldersTests+Planted.Live",
            ],
            Holders(typeof(Planted).Assembly).Where(name => name.Contains("+Planted.")).Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// Every static read-only field, by the member it stands for, that holds an object other than a text, a delegate
    /// or a session's value: what it holds may change while the field stays.
    /// </summary>
    static IEnumerable<string> Holders(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.StartsWith('<')
        from field in type.GetFields(
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
        )
        where field.IsInitOnly && HoldsChangeable(field.FieldType)
        select $"{type.FullName}.{MemberOf(field.Name)}";

    static bool HoldsChangeable(Type held) =>
        !held.IsValueType
        && held != typeof(string)
        && !typeof(Delegate).IsAssignableFrom(held)
        && !(
            held.IsGenericType
            && held.GetGenericTypeDefinition() is var kind
            && (kind == typeof(SessionLocal<>) || kind == typeof(SessionEvent<>))
        );

    static string MemberOf(string field) =>
        field.StartsWith('<') && field.IndexOf(">k__BackingField", StringComparison.Ordinal) is > 0 and var end
            ? field[1..end]
            : field;

    static class Planted
    {
#pragma warning disable CS0169, CS0414 // only their existence is looked at
        static readonly List<int> Live = [];
        static readonly int[] Buttons = [1];
        static object Canvas { get; } = new();
        static readonly SessionLocal<List<int>> Kept = new(() => []);
        static readonly string Name = "";
        static readonly Action Told = () => { };
        static readonly Vector2 Place = default;
#pragma warning restore CS0169, CS0414
    }
}
