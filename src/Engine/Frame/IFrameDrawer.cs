namespace Sprintfield.Engine;

/// <summary>Draws a world at the drawing point of the frame; the desktop host's renderer, absent when headless.</summary>
public interface IFrameDrawer
{
    void Draw(World world);
}
