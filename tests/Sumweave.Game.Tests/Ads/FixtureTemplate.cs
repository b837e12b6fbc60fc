using Sumweave.Engine.Core;

namespace Sumweave.Game.Tests.Ads;

/// <summary>Builds objects the way a scene does: every field is set before any Awake runs.</summary>
public sealed class FixtureTemplate(Func<Component> build) : Template("fixture")
{
    Component? built;

    public override GameObject Build(Transform? parent)
    {
        built = build();
        return built.transform.root.gameObject;
    }

    public static T Create<T>(Func<T> build) where T : Component
    {
        var template = new FixtureTemplate(build);
        GameObject.Instantiate(template);
        return (T)template.built!;
    }
}
