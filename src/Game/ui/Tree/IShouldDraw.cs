namespace Kelto.UI;

/// <summary>A draw condition: every one on a node's object must agree for the node to be shown or refreshed.</summary>
public interface IShouldDraw
{
    bool ShouldDraw(object? message);
}
