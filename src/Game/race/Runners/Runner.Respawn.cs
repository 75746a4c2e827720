using System.Numerics;
using Kelto;
using Kelto.Messages;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Product;

public sealed partial class Runner
{
    private SceneObject? spawnRepellentPoint;
    private bool isRespawnPending;

    public bool IsRespawnPending => isRespawnPending;

    /// <summary>
    /// Back to a random point of the last checkpoint: after <see cref="respawnDelay"/> the runner appears there
    /// frozen, and <see cref="activateAfterRespawnDelay"/> later it runs again. Kill zones are ignored meanwhile.
    /// </summary>
    public void Respawn()
    {
        if (isPlayer) ReportRespawn();
        var checkpoint = GetLastCheckpoint();
        var centre = checkpoint.Position;
        var halfWidth = checkpoint.Width / 2;
        var halfLength = checkpoint.Length / 2;
        var x = RandomUtils.Range(new FloatRange(centre.X - halfWidth, centre.X + halfWidth));
        var z = RandomUtils.Range(new FloatRange(centre.Z - halfLength, centre.Z + halfLength));
        var spawnPoint = new Vector3(x, centre.Y, z);

        isRespawnPending = true;
        spawnRepellentPoint = BorrowFromPool(spawnRepellentPointPrefab, spawnPoint);
        CoroutineUtils.DelaySeconds(this, () => SpawnInCheckpoint(spawnPoint), respawnDelay);
    }

    /// <summary>Appears frozen at the point; wakes after <see cref="activateAfterRespawnDelay"/> scaled seconds.</summary>
    public void SpawnInCheckpoint(Vector3 spawnPoint)
    {
        BorrowFromPool(respawnEffect, spawnPoint);
        Initialize(spawnPoint);
        isAlive = false;
        animationsController?.PlaySpawnAnimation();
        PlayFeedback(respawnSound, respawnVibration, ref respawnVibrationMessage);
        CoroutineUtils.DelaySeconds(this, WakeAfterRespawn, activateAfterRespawnDelay);
    }

    /// <summary>
    /// Over the stage's checkpoints in ascending z: the last one not beyond the runner, the first when all are
    /// ahead. Every track has checkpoints; a stage without any is a content error.
    /// </summary>
    public Checkpoint GetLastCheckpoint()
    {
        var checkpoints = stageModel!.Checkpoints;
        DebugLog.Assert(checkpoints.Count > 0, "The stage has no checkpoints to respawn at");
        var z = Position.Z;
        var last = checkpoints[0];
        for (var i = 1; i < checkpoints.Count && checkpoints[i].Position.Z <= z; i++) last = checkpoints[i];
        return last;
    }

    /// <summary>
    /// Jumps to the farthest checkpoint below <paramref name="maxZ"/> that is at least
    /// <paramref name="minOffsetFromCurrentZ"/> ahead; false, and no move, when there is none.
    /// </summary>
    public bool TryTeleportAhead(float maxZ, float minOffsetFromCurrentZ)
    {
        var checkpoints = stageModel!.Checkpoints;
        var nearest = Position.Z + minOffsetFromCurrentZ;
        for (var i = checkpoints.Count - 1; i >= 0; i--)
        {
            var position = checkpoints[i].Position;
            if (position.Z < nearest) return false;
            if (position.Z >= maxZ) continue;
            SpawnInCheckpoint(position);
            return true;
        }
        return false;
    }

    private void WakeAfterRespawn()
    {
        spawnRepellentPoint?.SetActive(false);
        spawnRepellentPoint = null;
        isRespawnPending = false;
        isAlive = true;
    }

    private static SceneObject? BorrowFromPool(SceneObject? template, Vector3 position)
    {
        if (template is null) return null;
        var request = new GetGameObjectPoolMessage(template, 1, 1);
        GlobalMessagesHub.Instance.Dispatch(request);
        var borrowed = request.Pool?.BorrowGameObject();
        if (borrowed is not null) borrowed.Transform.Position = position;
        return borrowed;
    }
}
