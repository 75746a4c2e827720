/*
 * Checks how a material stores its properties and when it is copied. The first tests use a
 * material alone: names and ids, texture placement, copies, declared properties and the emission
 * keyword. The later ones put a shared material or mesh on a component, where reading Material or
 * Mesh makes the component's own copy and reading SharedMaterial does not. Those tests create a
 * TestWorld before any scene object and dispose it at the end.
 */
using System.Numerics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.Tests.Core;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void ANameAndItsIdAddressTheSameProperty()
    {
        var material = new Material(Shader.Lit);

        material.SetColor("_Tint", new Color(0.1f, 0.2f, 0.3f, 0.4f));
        // Set by id and read by name below, while the colour and the vector go the other way, so
        // both directions are covered.
        material.SetFloat(Material.PropertyToId("_Glow"), 2.5f);
        material.SetVector("_Wind", new Vector4(1, 2, 3, 4));

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), material.GetColor(Material.PropertyToId("_Tint")));
        Assert.Equal(2.5f, material.GetFloat("_Glow"));
        Assert.Equal(new Vector4(1, 2, 3, 4), material.GetVector(Material.PropertyToId("_Wind")));
        // A colour that was never set reads as clear and does not throw.
        Assert.Equal(Color.Clear, material.GetColor("_NeverSet"));
    }

    [Fact]
    public void MainTextureOffsetAndScaleLiveInItsStVector()
    {
        var material = new Material(Shader.Lit);
        // A new material shows the whole texture once: scale one, offset zero.
        Assert.Equal((Vector2.One, Vector2.Zero), (material.MainTextureScale, material.MainTextureOffset));

        material.MainTextureScale = new Vector2(0.25f, 0.0625f);
        material.SetTextureOffset(Material.MainTextureName, new Vector2(0.5f, 0.875f));

        // X and Y hold the scale, Z and W the offset. Setting the offset must keep the scale
        // already there, so the two writes together fill all four.
        Assert.Equal(new Vector4(0.25f, 0.0625f, 0.5f, 0.875f), material.GetVector("_MainTex_ST"));
        Assert.Equal(new Vector2(0.5f, 0.875f), material.MainTextureOffset);
        Assert.Equal(new Vector2(0.25f, 0.0625f), material.GetTextureScale(Material.MainTextureName));
    }

    [Fact]
    public void ACopyStartsEqualAndThenChangesOnItsOwn()
    {
        var texture = new Texture("pattern.png");
        var original = new Material(Color.White) { MainTexture = texture };
        original.EnableKeyword("_EMISSION");

        // The copy takes values and keywords of its own but refers to the same texture object. All
        // changes below are made to the copy, and the original is checked for them.
        var copy = new Material(original);
        copy.Color = Color.Black;
        copy.DisableKeyword("_EMISSION");
        copy.MainTextureOffset = new Vector2(0.5f, 0);

        Assert.Equal(Color.White, original.Color);
        Assert.True(original.IsKeywordEnabled("_EMISSION"));
        Assert.Equal(Vector2.Zero, original.MainTextureOffset);
        Assert.Same(texture, copy.MainTexture);
    }

    [Fact]
    public void OnlyWhatTheShaderDeclaresCountsAsItsProperty()
    {
        var material = new Material(Shader.Lit);
        // A value can be stored under a name the shader does not declare, yet HasProperty stays
        // false, as it goes by the shader's list and not by what was set.
        material.SetColor("_SpecColor", Color.White);

        Assert.True(material.HasProperty(Material.ColorName));
        Assert.True(material.HasProperty(Material.MainTextureId));
        Assert.True(material.HasProperty(Material.EmissionColorName));
        Assert.False(material.HasProperty("_SpecColor"));
        // No colour was set, so white is what the material starts with.
        Assert.Equal(Color.White, material.Color);
        Assert.Equal(["_Color", "_MainTex", "_EmissionColor"], Shader.Lit.Properties.Select(p => p.Name));
    }

    [Fact]
    public void AMaterialGlowsWithItsEmissionColourOnlyWhileTheEmissionKeywordIsOn()
    {
        var material = new Material(Color.White);
        material.SetColor(Material.EmissionColorId, new Color(1, 0.5f, 0));
        // The emission colour is already stored here, but it reads as black until the keyword is
        // on.
        Assert.Equal(Color.Black, material.Emission);

        material.EnableKeyword(Material.EmissionKeyword);
        // Copied while the keyword is on, so the copy must keep glowing after the original's
        // keyword is turned off.
        var copy = new Material(material);
        material.DisableKeyword(Material.EmissionKeyword);

        Assert.Equal(new Color(1, 0.5f, 0), copy.Emission);
        Assert.Equal(Color.Black, material.Emission);
    }

    [Fact]
    public void ARendererCopiesItsSharedMaterialOnceOnFirstUse()
    {
        using var test = new TestWorld();
        var shared = new Material(Color.White);
        var first = Renderer(shared);
        var second = Renderer(shared);

        // The first read of Material makes the copy and also puts it in SharedMaterial, so later
        // reads of either give that same copy. The second renderer never reads Material and keeps
        // the shared one.
        var own = first.Material!;
        own.Color = Color.Black;

        Assert.NotSame(shared, own);
        Assert.Same(own, first.Material);
        Assert.Same(own, first.SharedMaterial);
        Assert.Same(shared, second.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void AClonedRendererMakesItsOwnCopyInsteadOfSharingTheOriginals()
    {
        using var test = new TestWorld();
        var original = Renderer(new Material(Color.White));
        // This read gives the original its own copy before it is cloned, which is the case under
        // test: the clone must not take that copy for its own.
        var originalOwn = original.Material!;

        var clone = SceneObject.Instantiate(original);
        clone.Material!.Color = Color.Black;

        Assert.NotSame(originalOwn, clone.Material);
        Assert.Equal(Color.White, originalOwn.Color);
    }

    [Fact]
    public void AMeshFilterCopiesASharedMeshOnceOnFirstUse()
    {
        using var test = new TestWorld();
        var filter = new SceneObject("Shape").AddComponent<MeshFilter>();
        filter.SharedMesh = PrimitiveMeshes.Get(PrimitiveShape.Box);

        var own = filter.Mesh!;
        // The write goes straight into the array, so the filter's mesh needs its own vertex array;
        // a new Mesh around the same array would change the shared box.
        own.Vertices[0] = new Vector3(9, 9, 9);

        Assert.Same(own, filter.Mesh);
        Assert.NotEqual(new Vector3(9, 9, 9), PrimitiveMeshes.Get(PrimitiveShape.Box).Vertices[0]);
    }

    /// <summary>
    /// Assigns SharedMaterial, as reading Material here would already make the copy the tests watch
    /// for.
    /// </summary>
    private static MeshRenderer Renderer(Material material)
    {
        var renderer = new SceneObject("Renderer").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }
}
