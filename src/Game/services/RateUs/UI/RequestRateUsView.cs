using Kelto.UI;

namespace Kelto.RateUs.UI;

/// <summary>Marks the rate-us popup; it does nothing of its own.</summary>
public sealed class RequestRateUsView : UIViewEmptyBase;
