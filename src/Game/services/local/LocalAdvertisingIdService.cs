using Kelto.Advertising;

namespace Sprintfield.Game.Services.Local;

/// <summary>A desktop has no advertising id: the answer is the all-zero id a device gives when the user limits ad tracking.</summary>
internal sealed class LocalAdvertisingIdService : IAdvertisingIdService
{
    public string GetAdvertisingId(out bool limitTracking)
    {
        limitTracking = true;
        return Guid.Empty.ToString();
    }
}
