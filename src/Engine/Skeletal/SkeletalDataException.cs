namespace Sprintfield.Engine.Skeletal;

/// <summary>A skeleton or atlas file that cannot be used: the message names the file, the place in it and the fault.</summary>
public sealed class SkeletalDataException(string fileName, string place, string problem, Exception? inner = null)
    : Exception(place.Length == 0 ? $"{fileName}: {problem}" : $"{fileName}: {place}: {problem}", inner)
{
    public string FileName { get; } = fileName;
    /// <summary>Where in the file, as a path of names and indices ("bones[3]").</summary>
    public string Place { get; } = place;
}
