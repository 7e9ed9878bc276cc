namespace Zorvel;

public static class LocalizationExtensions
{
    /// <summary>The ids are hashes of the names, so authors never see or keep them.</summary>
    public static LocalizedElement ToLocalizedElement(this LocalizedString text) =>
        new(
            string.IsNullOrEmpty(text.Table) ? "" : MD5Hash.GetStableGuid(text.Table).ToString(),
            string.IsNullOrEmpty(text.Key) ? 0 : MD5Hash.GetStableID(text.Key)
        );
}
