/*
 * Checks when a LightRecipe counts as the same as another, which decides whether a layer of light
 * drawn earlier may be used again. Layer builds a recipe from a view, one solid mesh, one set of
 * glow corners and one texture, with defaults for whatever a case leaves out. The test compares
 * pairs that should match, then pairs that differ in a single respect or use something that rules
 * out a match.
 */
using Quorvane.Desktop;

namespace Quorvane.Tests;

public class LightRecipeTests
{
    static readonly Mesh Rock = new() { Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = [0, 1, 2] };
    /// <summary>
    /// May drop pixels, so the depth a rock leaves can't be told from its mesh and placement alone.
    /// </summary>
    static readonly Shader Dissolving = new(
        "Dissolving",
        "vec4 surface() { if (vUv.x < 0.5) discard; return vColor; }"
    );
    /// <summary>
    /// Reads uTime, so its light can change while every input in the recipe stays equal.
    /// </summary>
    static readonly Shader Pulsing = new(
        "Pulsing",
        "vec4 surface() { return vColor * sin(uTime); }",
        Blending.Additive
    );

    static readonly QuadVertex[] Glow =
    [
        new(Vector3.Zero, Vector2.Zero, Color.White),
        new(Vector3.UnitY, Vector2.UnitY, Color.White),
        new(Vector3.One, Vector2.One, Color.White),
        new(Vector3.UnitX, Vector2.UnitX, Color.White),
    ];

    /// <summary>A layer of one glow over a rock, changed as the case says.</summary>
    static LightRecipe Layer(
        float time = 0,
        Vector3? eye = null,
        Matrix4x4? rockPlace = null,
        Shader? rockShader = null,
        Texture? texture = null,
        Shader? glowShader = null,
        QuadVertex[]? corners = null
    )
    {
        var recipe = new LightRecipe();
        var view = new ViewUniforms
        {
            ViewProjection = Matrix4x4.Identity,
            Eye = eye ?? Vector3.Zero,
            Time = time,
        };
        recipe.TakeView(view);
        recipe.Add(Rock, rockShader ?? Shader.Lit, rockPlace ?? Matrix4x4.Identity);
        recipe.Add(glowShader ?? Shader.Additive, corners ?? Glow);
        recipe.Add(texture ?? Texture.White);
        return recipe;
    }

    [Fact]
    public void A_layer_is_taken_again_only_from_an_equal_recipe_of_things_that_cannot_change_unseen()
    {
        var dot = new Texture(2, 2);
        var target = new RenderTarget(2, 2);
        Assert.True(Layer(texture: dot).IsSameAs(Layer(texture: dot)));
        // The time goes on in every frame, and only shaders that read it see it.
        Assert.True(Layer(time: 1).IsSameAs(Layer(time: 2)));

        // A copy, since Glow is shared by every other recipe here; one corner moves by a
        // thousandth, which is enough to differ.
        var moved = Glow.ToArray();
        moved[2].Position += new Vector3(0, 0, 1e-3f);
        // Must be built before SetPixel: the recipe has to remember the texture as it was when
        // added, as both sides of the texture case name the same object.
        var before = Layer(texture: dot);
        dot.SetPixel(0, 0, Color.White);
        (string Case, LightRecipe Recipe, LightRecipe Other)[] different =
        [
            ("view", Layer(), Layer(eye: Vector3.UnitZ)),
            ("depth", Layer(), Layer(rockPlace: Matrix4x4.CreateTranslation(0, 0, 1))),
            ("corner", Layer(), Layer(corners: moved)),
            ("texture", before, Layer(texture: dot)),
            ("pixels dropped by a rock", Layer(rockShader: Dissolving), Layer(rockShader: Dissolving)),
            ("light that pulses", Layer(glowShader: Pulsing), Layer(glowShader: Pulsing)),
            ("drawn picture", Layer(texture: target), Layer(texture: target)),
        ];
        // The last three cases compare recipes built from identical arguments, so only the kind of
        // shader or texture can make them unequal.
        foreach (var (name, recipe, other) in different)
            Assert.False(recipe.IsSameAs(other), name);
    }
}
