/// <summary>One text in each locale of the older table; it reads as that of the current one.</summary>
public sealed class LocaleString
{
    public string EN = "";
    public string SE = "";
    public string DK = "";
    public string NO = "";
    public string DE = "";

    public static implicit operator string(LocaleString text) => text.ToString();

    /// <summary>
    /// FieldOf returns a reference, so the assignment writes the field itself: Set("DE", "Ja")
    /// changes DE.
    /// </summary>
    public void Set(string locale, string value) => FieldOf(locale) = value;

    public void SetAll(string value) => EN = SE = DK = NO = DE = value;

    /// <summary>
    /// Locale.name is a LocaleType name such as "SE", looked up at each call.
    /// </summary>
    public override string ToString() => FieldOf(Locale.name);

    /// <summary>
    /// Matching is exact, so "de" throws. A locale added to LocaleType needs a field and a case
    /// here, or ToString throws under it.
    /// </summary>
    ref string FieldOf(string locale)
    {
        switch (locale)
        {
            case nameof(EN):
                return ref EN;
            case nameof(SE):
                return ref SE;
            case nameof(DK):
                return ref DK;
            case nameof(NO):
                return ref NO;
            case nameof(DE):
                return ref DE;
            default:
                throw new ArgumentException($"There is no locale \"{locale}\".", nameof(locale));
        }
    }
}
