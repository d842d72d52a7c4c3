namespace Engine.Tests.Loading;

/// <summary>An interface a fixture component implements, for members typed by an interface instead of a class.</summary>
public interface IFixtureTitled
{
    string Title { get; }
}
