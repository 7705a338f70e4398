namespace Brackenfall.Runtime.Core;

/// <summary>
/// A factory for a fresh object tree (a quarry, a shell case, a dead body): copying a template
/// runs its builder, so a copy never shares state with another.
/// </summary>
public sealed class Template
{
    private readonly Func<Engine, SceneObject> build;

    /// <summary>Creates a template named <paramref name="name"/> whose copies <paramref name="build"/> makes.</summary>
    public Template(string name, Func<Engine, SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>The template's name; copies are named after it.</summary>
    public string Name { get; }

    internal SceneObject Build(Engine engine) => build(engine);

    /// <inheritdoc />
    public override string ToString() => Name;
}
