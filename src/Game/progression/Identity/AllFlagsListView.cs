using Kelto.UI;
using Sprintfield.Engine;

namespace Product;

/// <summary>The flag picker: one item per entry of the flags table, in its order, each with its country in its bag.</summary>
public sealed class AllFlagsListView : ListView
{
    [Required] public FlagsModel? flagsModel;

    public override void OneTimeInitialization()
    {
        foreach (var entry in flagsModel!.FlagsCollection)
            ShowItem(new Dictionary<string, object?> { [FlagModel.CountryCodeParameter] = entry.countryCode });
    }
}
