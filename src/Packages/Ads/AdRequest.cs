namespace Vexa.Packages.Ads;

/// <summary>A request for an advert. The house network ignores targeting; keywords are kept for callers that set them.</summary>
public sealed class AdRequest
{
    public AdRequest() { }

    private AdRequest(IReadOnlyList<string> keywords) => Keywords = keywords;

    public IReadOnlyList<string> Keywords { get; } = Array.Empty<string>();

    /// <summary>Builds a request step by step.</summary>
    public sealed class Builder
    {
        private readonly List<string> _keywords = new();

        public Builder AddKeyword(string keyword)
        {
            if (!string.IsNullOrWhiteSpace(keyword)) _keywords.Add(keyword);
            return this;
        }

        public AdRequest Build() => new(_keywords.ToArray());
    }
}
