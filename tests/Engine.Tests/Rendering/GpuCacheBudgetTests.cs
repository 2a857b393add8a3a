/*
 * Drives GpuCache frame by frame, without a GPU, to check when it asks for a sweep and what a
 * sweep releases. FakePart registers like a real cache part: it reports its bytes, lists its
 * entries and drops those it is told to. Ages come from the frame counter alone, so calls to
 * NextFrame take the place of time.
 */
using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Rendering;

/// <summary>The GPU copies of scenes left behind are released oldest first once they pass the memory budget.</summary>
public sealed class GpuCacheBudgetTests
{
    /// <summary>
    /// Keeps the shared byte count right by reporting the same size on upload and on release; a
    /// mismatch would distort each later budget check.
    /// </summary>
    private sealed class FakePart(GpuCache cache) : IGpuCachePart
    {
        public readonly Dictionary<string, (long LastUsed, long Bytes)> Entries = new();

        public void Upload(string key, long bytes)
        {
            Entries[key] = (cache.Frame, bytes);
            cache.Added(bytes);
        }

        public void CollectEntries(List<GpuCacheEntry> into)
        {
            foreach (var (k, e) in Entries) into.Add(new GpuCacheEntry(this, k, e.LastUsed));
        }

        public void Release(object key)
        {
            var k = (string)key;
            // The size has to be read before the entry is removed, as it is stored nowhere else.
            cache.Removed(Entries[k].Bytes);
            Entries.Remove(k);
        }
    }

    private static void Frames(GpuCache c, int n)
    {
        for (int i = 0; i < n; i++) c.NextFrame();
    }

    [Fact]
    public void SceneReloadsPastTheBudgetReleaseTheOldestCopiesFirstAcrossCaches()
    {
        var cache = new GpuCache { BudgetBytes = 100 };
        var meshes = new FakePart(cache);
        var textures = new FakePart(cache);
        cache.Register(meshes);
        cache.Register(textures);
        // Three scenes loaded one after another, each 40 bytes of meshes and textures.
        foreach (var scene in new[] { "a", "b", "c" })
        {
            meshes.Upload(scene + "-mesh", 30);
            textures.Upload(scene + "-tex", 10);
            Frames(cache, 20);
        }
        Assert.Equal(120, cache.Bytes);

        // The a copies are the oldest and equally old. Releasing a-mesh takes 120 down to 90,
        // within the budget of 100, so the sweep stops there and a-tex stays.
        Assert.Equal(1, cache.TrimToBudget());
        Assert.Equal(new[] { "b-mesh", "c-mesh" }, meshes.Entries.Keys.Order());
        Assert.Equal(new[] { "a-tex", "b-tex", "c-tex" }, textures.Entries.Keys.Order());
        Assert.Equal(90, cache.Bytes);
        Assert.Equal(0, cache.TrimToBudget()); // within the budget nothing more goes
    }

    [Fact]
    public void PastTheBudgetSweepsComeEverySecondInsteadOfEveryFiveSeconds()
    {
        var cache = new GpuCache { BudgetBytes = 100 };
        // NextFrame returns true when a sweep is due, so the list holds the frame numbers that
        // asked for one; ToList is what makes the frames run.
        var within = Enumerable.Range(1, 600).Where(_ => cache.NextFrame()).ToList();
        Assert.Equal(new long[] { 300, 600 }, within.Select(i => (long)i));

        // With 150 bytes against a budget of 100, the gap shrinks from 300 frames to 60.
        cache.Added(150);
        var over = Enumerable.Range(601, 200).Where(_ => cache.NextFrame()).ToList();
        Assert.Equal(new[] { 660, 720, 780 }, over); // counted from the regular sweep at 600
    }

    [Fact]
    public void WhatRecentFramesDrewStaysEvenWhenItAloneIsOverTheBudget()
    {
        var cache = new GpuCache { BudgetBytes = 50 };
        var meshes = new FakePart(cache);
        cache.Register(meshes);
        meshes.Upload("old", 40);
        // Five frames past the protected span make "old" releasable, while "big" is only two
        // frames old at the sweep. Releasing 40 of the 120 bytes leaves 80, still over 50, and the
        // sweep must accept that.
        Frames(cache, (int)GpuCache.KeepRecentFrames + 5);
        meshes.Upload("big", 80);
        Frames(cache, 2);

        cache.TrimToBudget();
        Assert.Equal(new[] { "big" }, meshes.Entries.Keys);
        Assert.Equal(80, cache.Bytes);
    }
}
