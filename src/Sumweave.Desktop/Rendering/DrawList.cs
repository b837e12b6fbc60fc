using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Image = Sumweave.Engine.UI.Image;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// The objects a frame draws, bottom to top (<see cref="DrawOrder"/>), each with its image, label and
/// place in the tree, and the buttons among them. Walking the tree and asking each object for its
/// components cost more than anything else the renderer did in a steady frame, so they are worked out
/// again only when the tree or the components changed (<see cref="Hierarchy.Version"/>). What can change
/// without that (a component's switch, colour or text, a button's target, a transform's values) is read
/// fresh every frame.
/// </summary>
internal sealed class DrawList
{
    readonly List<GameObject> objects = new();
    readonly List<Part> parts = new();
    readonly List<Button> buttons = new();
    readonly Dictionary<Transform, int> indexOf = new();
    WorldPose[] poses = [];
    int? builtAt;

    /// <summary>
    /// An object drawn, with its first live image and label (null when it has none), the index of its
    /// parent (-1 for a root) and of the last object drawn of its subtree (depth first, so all between are in it).
    /// </summary>
    public readonly record struct Part(GameObject Object, Image? Image, Text? Label, int Parent, int Last);

    public int Count => parts.Count;
    public Part this[int index] => parts[index];
    public IReadOnlyList<Button> Buttons => buttons;

    /// <summary>The world pose of the object at <paramref name="index"/> as of the last <see cref="Refresh"/>.</summary>
    public ref readonly WorldPose Pose(int index) => ref poses[index];

    /// <summary>Brings the list up to the tree as it is now, and works out every object's world pose, parents first.</summary>
    public void Refresh(GameHost host)
    {
        if (builtAt != Hierarchy.Version) Build(host);
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            poses[i] = p.Parent < 0 ? WorldPose.OfRoot(p.Object.transform) : poses[p.Parent].Of(p.Object.transform);
        }
    }

    void Build(GameHost host)
    {
        DrawOrder.Visible(host, objects);
        parts.Clear();
        buttons.Clear();
        indexOf.Clear();
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            var parent = obj.transform.parent;
            indexOf[obj.transform] = i;
            // Every parent of a drawn object is drawn, and before it.
            parts.Add(new Part(obj, obj.GetComponent<Image>(), obj.GetComponent<Text>(), parent == null ? -1 : indexOf[parent], i));
            if (obj.GetComponent<Button>() is { } button) buttons.Add(button);
        }
        for (int i = parts.Count - 1; i >= 0; i--)
        {
            int up = parts[i].Parent;
            if (up >= 0 && parts[i].Last > parts[up].Last) parts[up] = parts[up] with { Last = parts[i].Last };
        }
        if (poses.Length < parts.Count) poses = new WorldPose[parts.Count];
        objects.Clear();
        indexOf.Clear();
        builtAt = Hierarchy.Version;
    }
}
