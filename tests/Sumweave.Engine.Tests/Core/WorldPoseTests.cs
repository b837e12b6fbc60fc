using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;

namespace Sumweave.Engine.Tests.Core;

/// <summary>The world pose in one walk is what the three world properties give, to the bit (drawing places objects from it).</summary>
public sealed class WorldPoseTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // Chains of (local position x, y, rotation, scale x, scale y) from the root down, with values that round.
    public static TheoryData<string, float[][]> Chains => new()
    {
        { "a root alone", [[1.3f, -2.7f, 0, 1, 1]] },
        { "a root turned a negative zero", [[0.1f, 0.2f, -0f, 1, 1]] },
        { "scaled and moved", [[0.37f, 1.1f, 0, 0.9f, 0.9f], [-2.3f, 0.77f, 0, 1.7f, 1.7f], [0.013f, -0.41f, 0, 0.33f, 3f]] },
        { "turned and mirrored", [[0.5f, 0.5f, 17, 1.1f, -1], [1.9f, -0.3f, -33.3f, 0.7f, 1.3f], [0.2f, 0.1f, 91, 1, 1], [0.05f, 3.1f, 0, 2, 2]] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void OneWalkGivesTheSameBitsAsThePropertiesEachAlone(string chain, float[][] links)
    {
        Transform? parent = null;
        foreach (var l in links)
        {
            var obj = parent == null ? new GameObject(chain) : new GameObject(chain, parent);
            obj.transform.localPosition = new Vector3(l[0], l[1], 0.25f);
            obj.transform.localRotation = l[2];
            obj.transform.localScale = new Vector3(l[3], l[4], 1);
            parent = obj.transform;
        }
        for (var t = parent; t != null; t = t.parent)
        {
            var pose = t.world;
            Assert.Equal(Bits(t.parent == null ? t.localPosition : t.parent.TransformPoint(t.localPosition)), Bits(pose.Position));
            Assert.Equal(BitConverter.SingleToInt32Bits((t.parent?.rotation ?? 0f) + t.localRotation), BitConverter.SingleToInt32Bits(pose.Rotation));
            Assert.Equal(Bits(t.lossyScale), Bits(pose.Scale));
        }
    }

    static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
