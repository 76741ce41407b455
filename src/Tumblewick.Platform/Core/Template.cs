namespace Tumblewick.Platform.Core;

/// <summary>
/// A recipe for an object tree. <see cref="World.Instantiate"/> makes a fresh root object named
/// like the template, lets the builder add components, fields and children, then wakes the tree,
/// so builder-set fields are in place before any Awake.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> _build;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal void Build(GameObject root) => _build(root);

    public override string ToString() => Name;
}
