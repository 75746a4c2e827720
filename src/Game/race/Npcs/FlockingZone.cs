using System.Numerics;
using Kelto;

namespace Product;

/// <summary>
/// A trigger on the track that rivals feel while inside: a push computed from their position, or, for a standing
/// zone, a hold. An inverse zone pulls instead of pushing while the difficulty asks for it.
/// </summary>
public abstract class FlockingZone : KeltoBehaviour
{
    public bool isInverseZone;
    public bool isStandingZone;

    public bool IsInverseZone => isInverseZone;
    public bool IsStandingZone => isStandingZone;

    public abstract Vector3 CalculateDesiredDirection(Vector3 position);
}
