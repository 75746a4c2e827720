using System.Runtime.CompilerServices;
using Jitter2.Dynamics;

namespace Sprintfield.Engine.Physics;

/// <summary>
/// Sizes a new Jitter2 body's contact set and connection list when it is made. Jitter2 grows them on first touch,
/// so a scene that makes its bodies anew (a rebuilt level, respawned movers) would otherwise allocate in the middle
/// of play each time one body first meets another.
/// </summary>
internal static class ContactStorage
{
    /// <summary>Enough for a crowd of dozens of bodies touching one body at once.</summary>
    public const int ContactsPerBody = 48;

    public static void Reserve(RigidBody body)
    {
        Contacts(body).EnsureCapacity(ContactsPerBody);
        Connections(body).EnsureCapacity(ContactsPerBody);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> Connections(RigidBody body);
}
