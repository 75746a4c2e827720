using Kelto.Collections;

namespace Kelto.UI;

/// <summary>Whatever carries the bag its views read: a root UI, a list item, a parameter-fed model.</summary>
public interface IParametersModelOwner
{
    IParametersModel Parameters { get; }
}
