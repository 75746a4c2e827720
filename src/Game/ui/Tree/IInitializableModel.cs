namespace Kelto.UI;

/// <summary>A model on a node's object brought up to date right before each draw decision.</summary>
public interface IInitializableModel
{
    void Initialize();
}
