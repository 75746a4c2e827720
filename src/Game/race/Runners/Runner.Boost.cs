using System.Globalization;
using Kelto;
using Kelto.Audio;
using Kelto.Vibration;

namespace Product;

public sealed partial class Runner
{
    public const string RespawnEvent = "Respawn";
    private const string NoVibration = "None";
    private const int HighestStageReported = 100;

    public AudioEvent? respawnSound;
    public AudioEvent? speedBoostSound;

    private float maxSpeedBoost;
    private float speedBoostEndTime = -1;
    private RequestPlayVibrationMessage? speedBoostVibrationMessage;
    private RequestPlayVibrationMessage? respawnVibrationMessage;

    /// <summary>Raises the top speed for the booster's duration; a new boost replaces a running one.</summary>
    public void ApplySpeedBoost(SpeedBooster speedBooster)
    {
        maxSpeedBoost = speedBooster.MaxSpeedMultiplier;
        speedBoostEndTime = World.Time.Time + speedBooster.BoostDuration;
        speedBoostParticles?.Play();
        PlayFeedback(speedBoostSound, speedBoostVibration, ref speedBoostVibrationMessage);
    }

    public void StopSpeedBoost()
    {
        maxSpeedBoost = 0;
        speedBoostEndTime = -1;
        speedBoostParticles?.Stop();
    }

    // The request is kept for the next time (it only names the effect), so a boost or a respawn mid-race allocates nothing.
    private void PlayFeedback(AudioEvent? sound, string vibration, ref RequestPlayVibrationMessage? request)
    {
        sound?.Play(Position);
        if (string.IsNullOrEmpty(vibration) || vibration == NoVibration) return;
        if (request?.VibrationType != vibration) request = new RequestPlayVibrationMessage(vibration);
        GlobalMessagesHub.Instance.Dispatch(request);
    }

    // The design event of the player's respawn: the stage number (">100" beyond 100) and where the fall happened.
    private void ReportRespawn()
    {
        var stageNumber = stageModel!.CurrentStageIndex + 1;
        var stage = stageNumber > HighestStageReported ? ">" + HighestStageReported : stageNumber.ToString(CultureInfo.InvariantCulture);
        bi?.GameAnalytics.EventDesign(Position.Z, RespawnEvent, stage);
    }
}
