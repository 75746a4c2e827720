namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// What the world's and the canvas's skeleton components share: a skeleton made from <see cref="SkeletonData"/>
/// with an initial skin, advanced every frame by the scaled frame time times <see cref="TimeScale"/>.
/// </summary>
public interface ISkeletonComponent
{
    SkeletonData? SkeletonData { get; set; }
    /// <summary>The skin the skeleton starts in; empty for the default skin.</summary>
    string InitialSkinName { get; set; }
    float TimeScale { get; set; }
    /// <summary>Null until initialised with data.</summary>
    Skeleton? Skeleton { get; }
    bool IsValid { get; }
    SceneObject SceneObject { get; }

    /// <summary>
    /// Raised each frame after the animations pose the bones and before their world transforms are computed: the
    /// place to move bones by hand.
    /// </summary>
    event Action<ISkeletonComponent>? UpdateLocal;

    /// <summary>Makes the skeleton from the data; with <paramref name="overwrite"/> makes it anew in its setup pose.</summary>
    void Initialize(bool overwrite);

    /// <summary>Advances the animations by the seconds (times <see cref="TimeScale"/>) and poses the skeleton.</summary>
    void Update(float deltaTime);
}
