namespace Vexa.Bench;

/// <summary>A benchmark that prints its own figures; found by name on the command line.</summary>
public interface IBenchmark
{
    string Name { get; }
    string Description { get; }
    void Run(string[] args);
}
