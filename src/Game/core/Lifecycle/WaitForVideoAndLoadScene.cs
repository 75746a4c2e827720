using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto;

/// <summary>Lets an intro play for its length in scaled seconds, then loads the scene with the given build index.</summary>
public sealed class WaitForVideoAndLoadScene : Component
{
    public int sceneIndexToLoad = 1;
    public float videoLength = 2;

    protected override void OnStart() => CoroutineUtils.DelaySeconds(this, () => World.Scenes.LoadScene(sceneIndexToLoad), videoLength);
}
