/*
 * Compares two renderers over the same scene by the signature of what they draw. The constructor
 * builds a small scene, and each entry of Changes alters it in one way. The test draws with the
 * kept renderer, applies the change, then expects the next kept frame to match one from a new
 * renderer. It also requires the change to alter the frame, since an invisible change would prove
 * nothing.
 */
using System.Numerics;
using Sumweave.Desktop.Rendering;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;
using EngineColor = Sumweave.Engine.Rendering.Color;
using EngineImage = Sumweave.Engine.UI.Image;

namespace Sumweave.Desktop.Tests;

/// <summary>
/// The renderer keeps the draw order and each object's image and label from frame to frame. After any
/// change to the scene, a renderer that drew it before must draw what a new one draws.
/// </summary>
public sealed class KeptDrawListTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly GameObject panel, card, other;

    /// <summary>
    /// Two roots, and two children under the panel, give the sibling moves something to reorder.
    /// The Empty scene still has a box of its own, for the change that loads it.
    /// </summary>
    public KeptDrawListTests()
    {
        host.RegisterScenes(new SceneDefinition("Empty", () => Box("Only", null, -2)));
        panel = Box("Panel", null, 0);
        card = Box("Card", panel.transform, 1);
        Labelled(card, "7");
        Box("Badge", panel.transform, 1.5f);
        other = Box("Other", null, 2);
        Labelled(other, "9");
    }

    public void Dispose() => host.Dispose();

    // A box of its own colour, this many world units right of the centre.
    static GameObject Box(string name, Transform? parent, float x)
    {
        var obj = parent == null ? new GameObject(name) : new GameObject(name, parent);
        obj.transform.position = new Vector3(x, 0, 0);
        // Red follows x, so boxes at different places also differ in colour: 0.2 at x = 0, 0.3 at
        // 1 and 0 at -2.
        obj.AddComponent<EngineImage>().color = new EngineColor(0.2f + 0.1f * x, 0.5f, 0.7f, 1f);
        return obj;
    }

    static void Labelled(GameObject obj, string text)
    {
        var label = new GameObject("Label", obj.transform).AddComponent<Text>();
        label.text = text;
        label.color = EngineColor.FromHex("#293241");
    }

    /// <summary>
    /// The data is static, so each change gets the running test as its argument. Some call Draw
    /// between their steps so that the kept renderer has seen the state in between: a root switched
    /// off and on again without it would end as it began, and the test would see no change.
    /// </summary>
    public static TheoryData<string, Action<KeptDrawListTests>> Changes => new()
    {
        { "an object made", t => Box("New", t.panel.transform, -1) },
        { "an object destroyed", t => { GameObject.Destroy(t.card); t.host.Step(); } },
        { "a child switched off", t => t.card.SetActive(false) },
        { "a root switched off", t => t.other.SetActive(false) },
        { "a root switched on again", t => { t.other.SetActive(false); t.Draw(); t.other.SetActive(true); } },
        { "an image added", t => t.card.transform.GetChild(0).gameObject.AddComponent<EngineImage>().color = EngineColor.white },
        { "a label added", t => t.panel.AddComponent<Text>().text = "5" },
        { "an image destroyed with its object", t => { GameObject.Destroy(t.other.transform.GetChild(0).gameObject); t.host.Step(); } },
        { "moved to another parent", t => t.card.transform.SetParent(t.other.transform) },
        { "a root moved among its siblings", t => t.other.transform.SetAsFirstSibling() },
        { "a child moved among its siblings", t => t.card.transform.SetAsLastSibling() },
        { "kept across scene loads", t => GameObject.DontDestroyOnLoad(t.panel) },
        { "another scene loaded", t => { t.host.LoadScene("Empty"); t.host.Step(); } },
        { "a parent moved", t => t.panel.transform.localPosition += new Vector3(0.5f, 0.25f, 0) },
        { "a parent turned and scaled", t => { t.panel.transform.localRotation = 30; t.panel.transform.localScale = new Vector3(1.5f, 1.5f, 1); } },
        { "a label's text changed", t => t.card.GetComponentInChildren<Text>()!.text = "8" },
        { "an image switched off", t => t.card.GetComponent<EngineImage>()!.enabled = false },
        { "a button made not interactable", t => t.card.AddComponent<Button>().interactable = false },
        { "a button given another target", t => { var b = t.card.AddComponent<Button>(); b.interactable = false; t.Draw(); b.targetGraphic = t.panel.GetComponent<EngineImage>(); } },
    };

    readonly FrameSignature kept = new();
    SceneRenderer? keptRenderer;

    // Draws with the renderer kept across the change (some changes draw between their steps).
    ulong Draw()
    {
        // Made on the first draw and then reused, so later draws run on what it has kept.
        keptRenderer ??= new SceneRenderer(kept, FontMetrics.Uniform());
        // Cleared before each draw, so that the value stands for one frame only.
        kept.Clear();
        keptRenderer.Draw(host, null);
        return kept.Value;
    }

    ulong DrawAfresh()
    {
        var signature = new FrameSignature();
        signature.Clear();
        new SceneRenderer(signature, FontMetrics.Uniform()).Draw(host, null);
        return signature.Value;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AKeptRendererDrawsWhatANewOneDrawsAfterTheChange(string change, Action<KeptDrawListTests> make)
    {
        Draw();
        // This draw already runs on what the first one kept, before anything has changed.
        Draw();
        make(this);
        // Read after the change, because a change may draw too; this is then the last frame the
        // kept renderer drew.
        ulong before = kept.Value;
        ulong after = DrawAfresh();
        Assert.True(after != before, $"{change} changes nothing on screen");
        Assert.Equal(after, Draw());
    }
}
