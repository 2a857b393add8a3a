namespace Vexa.Packages.Ads;

/// <summary>Where a loaded advert came from: always a house advert of the game, served on this machine.</summary>
public sealed class ResponseInfo
{
    public ResponseInfo(string responseId, string creativeId)
    {
        ResponseId = responseId;
        CreativeId = creativeId;
    }

    public string ResponseId { get; }
    public string CreativeId { get; }

    public string GetResponseId() => ResponseId;

    public override string ToString() => $"{{ ResponseId: {ResponseId}, Source: house advert (simulated, on this machine), Creative: {CreativeId} }}";
}
