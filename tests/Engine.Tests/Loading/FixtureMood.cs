/*
 * Supplies the enum type of FixtureValues.mood, written in scenes by member name.
 */
namespace Engine.Tests.Loading;

public enum FixtureMood { Calm, Busy }
