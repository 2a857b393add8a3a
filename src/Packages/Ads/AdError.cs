namespace Vexa.Packages.Ads;

/// <summary>Why an advert could not be shown or loaded.</summary>
public class AdError
{
    public AdError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }
    public string Message { get; }
    public string Domain => "house";

    public int GetCode() => Code;
    public string GetMessage() => Message;

    public override string ToString() => $"Code: {Code}, Message: {Message}, Domain: {Domain}";
}

/// <summary>Why an advert could not be loaded.</summary>
public sealed class LoadAdError : AdError
{
    public const int InternalError = 0;
    public const int InvalidRequest = 1;
    public const int NoFill = 3;

    public LoadAdError(int code, string message) : base(code, message) { }
}
