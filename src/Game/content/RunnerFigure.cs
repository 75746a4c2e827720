using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// The parts of one runner's figure that the race reaches for: the node turned to face the running direction,
/// which carries the animator, the body's renderer (whose material takes the runner's colour and pattern), and the
/// node hats and accessories go under.
/// </summary>
public sealed record RunnerFigure(Transform Geo, Animator Animator, MeshRenderer Body, Transform HatParent);
