namespace Sprintfield.Desktop.Tests.Audio;

/// <summary>raylib has one audio device per process: its tests share it and run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class AudioCaptureCollection : ICollectionFixture<CapturedAudio>
{
    public const string Name = "Audio capture";
}
