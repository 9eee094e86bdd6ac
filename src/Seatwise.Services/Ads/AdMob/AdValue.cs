namespace Seatwise.Services.Ads.AdMob;

/// <summary>The value of a paid impression.</summary>
/// <param name="Value">Value in micros (1,000,000 = one unit of the currency).</param>
/// <param name="Precision">How exact the value is.</param>
/// <param name="CurrencyCode">ISO currency code; may be empty.</param>
public sealed record AdValue(long Value, AdValuePrecision Precision, string CurrencyCode);
