/// <summary>What an impression paid, in micros of <see cref="CurrencyCode"/>; the local network pays 0 "XXX".</summary>
public readonly record struct AdValue(long Value, string CurrencyCode);
