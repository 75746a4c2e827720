namespace Kelto.UI;

/// <summary>A composite format for one resolution: {0} seconds, {1} minutes, {2} hours, {3} days.</summary>
[Serializable]
public sealed class TimeFormat
{
    public TimeResolution resolution;
    public string format = "{1}:{0:00}";
}
