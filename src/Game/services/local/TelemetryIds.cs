using System.Security.Cryptography;
using System.Text;

namespace Sprintfield.Game.Services.Local;

/// <summary>Device and user ids go to telemetry only as this short hash: enough to tell two apart, not to recover one.</summary>
public static class TelemetryIds
{
    public static string Hash(string? id)
    {
        if (string.IsNullOrEmpty(id)) return "";
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(Encoding.UTF8.GetBytes(id), digest);
        return Convert.ToHexStringLower(digest[..4]);
    }
}
