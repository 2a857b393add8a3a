/*
 * Pairs a numeric code with a message, both fixed at construction, and prints them together.
 */
namespace Vexa.Packages.Ads.Consent;

/// <summary>Why a consent step failed.</summary>
public sealed class FormError(int errorCode, string message)
{
    public int ErrorCode { get; } = errorCode;
    public string Message { get; } = message;

    public override string ToString() => $"Consent error {ErrorCode}: {Message}";
}
