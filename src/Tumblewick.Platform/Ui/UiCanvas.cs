namespace Tumblewick.Platform.Ui;

/// <summary>
/// The top of a UI tree: its object's children are laid out in the 1280×720 reference space,
/// origin at the screen centre, x right, y up. Canvases draw in <see cref="SortOrder"/>, then in
/// the order they went live.
/// </summary>
public sealed class UiCanvas : Core.Component
{
    public int SortOrder { get; set; }

    protected internal override void OnEnable() => World.Ui.Register(this);

    protected internal override void OnDisable() => World.Ui.Unregister(this);
}
