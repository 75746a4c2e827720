using Kelto.UI;
using Sprintfield.Engine;

namespace Product;

/// <summary>Draws while the current arena's goal is reached (or, with <see cref="drawIfCompleted"/> off, while it is not).</summary>
public sealed class DrawIfCurrentArenaCompleted : Component, IShouldDraw
{
    [Required] public AllArenasModel? allArenasModel;
    public bool drawIfCompleted;

    public bool ShouldDraw(object? message) => allArenasModel!.IsCurrentArenaCompleted == drawIfCompleted;
}
