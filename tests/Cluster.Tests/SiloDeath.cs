namespace Vexa.Cluster.Tests;

internal static class SiloDeath
{
    /// <summary>Runs the check until it passes or 30 s have gone: calls to a dead silo's grains fail, and its
    /// server's rooms stay, until the cluster declares it dead.</summary>
    public static async Task Retry(Func<Task> check)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (true)
        {
            try
            {
                await check();
                return;
            }
            catch (Exception) when (DateTime.UtcNow < until)
            {
                await Task.Delay(100);
            }
        }
    }
}
