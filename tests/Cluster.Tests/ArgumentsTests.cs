/*
 * Checks how ClusterArguments.Take splits a command line into cluster settings and leftover
 * arguments, reads a Redis connection string through an environment variable, and refuses bad
 * input with an ArgumentException that states the reason. The tests call Take directly with
 * literal arguments.
 */
using System.Net;
using Vexa.Cluster.Hosting;

namespace Vexa.Cluster.Tests;

public sealed class ArgumentsTests
{
    [Fact]
    public void Cluster_options_are_taken_out_and_the_room_server_s_own_are_left()
    {
        // Foreign options stand before and after the cluster ones, so this also checks that --port
        // keeps its value and the leftovers keep their order.
        var (cluster, others) = ClusterArguments.Take(
            ["--port", "27691", "--cluster-seed", "127.0.0.1:11111", "--silo-port", "11112", "--gateway-port", "30001", "--public-address", "play.example.org:4000", "--quiet"]);
        Assert.Equal(new[] { "--port", "27691", "--quiet" }, others);
        Assert.Equal(new IPEndPoint(IPAddress.Loopback, 11111), cluster!.Seed);
        Assert.Equal((11112, 30001, "play.example.org", (int?)4000), (cluster.SiloPort, cluster.GatewayPort, cluster.PublicHost, cluster.PublicPort));

        // Without a cluster option the result is null, not a set of defaults.
        Assert.Null(ClusterArguments.Take(["--port", "27690"]).Cluster);
    }

    [Fact]
    public void A_redis_connection_string_can_come_from_the_environment()
    {
        Environment.SetEnvironmentVariable("VEXA_TEST_REDIS", "redis:6379,password=p");
        Assert.Equal("redis:6379,password=p", ClusterArguments.Take(["--cluster-redis", "env:VEXA_TEST_REDIS"]).Cluster!.Redis);
        // An unset variable has to fail and be named, not pass as a missing value.
        var e = Assert.Throws<ArgumentException>(() => ClusterArguments.Take(["--cluster-redis", "env:VEXA_TEST_UNSET"]));
        Assert.Contains("VEXA_TEST_UNSET", e.Message);
    }

    [Theory]
    [InlineData("need --cluster-seed", "--silo-port", "11112")]
    [InlineData("exclude each other", "--cluster-seed", "127.0.0.1:1", "--cluster-redis", "r:6379")]
    [InlineData("HOST:PORT", "--cluster-seed", "127.0.0.1")]
    [InlineData("IP address", "--cluster-seed", "seed.example.org:11111")]
    [InlineData("from 1 to 65535", "--cluster-seed", "127.0.0.1:0")]
    [InlineData("must differ", "--cluster-seed", "127.0.0.1:1", "--silo-port", "5", "--gateway-port", "5")]
    [InlineData("needs a value", "--cluster-seed")]
    [InlineData("needs CERT,KEY,CA", "--cluster-seed", "127.0.0.1:1", "--cluster-tls", "a.pem,b.pem")]
    [InlineData("no file", "--cluster-seed", "127.0.0.1:1", "--cluster-tls", "/nonexistent/a.pem,b.pem,c.pem")]
    public void Bad_cluster_options_say_why(string why, params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => ClusterArguments.Take(args));
        Assert.Contains(why, e.Message);
    }
}
