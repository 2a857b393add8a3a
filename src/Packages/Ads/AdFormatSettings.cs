namespace Vexa.Packages.Ads;

/// <summary>What happens to loads and shows of one format: tests and QA switch fill and failures here.</summary>
public sealed class AdFormatSettings
{
    /// <summary>A load finds an advert (false: the load fails with "No fill.").</summary>
    public bool Fill = true;

    /// <summary>When set, every load fails with this message (before fill is considered).</summary>
    public string? LoadError;

    /// <summary>When set, every show fails to open with this message.</summary>
    public string? OpenError;

    public void Reset()
    {
        Fill = true;
        LoadError = null;
        OpenError = null;
    }
}
