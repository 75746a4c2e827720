namespace Kelto;

/// <summary>Holds start-up, after the controllers woke and before the first scene is announced, until it is done.</summary>
public interface IGameStartBlocker
{
    bool IsDone { get; }
}
