/*
 * Finds the content folder once for the tests, and fails on first use without it.
 */
using Tumblewick.Platform.Services;

namespace Tumblewick.Platform.Tests.Localisation;

internal static class ContentFolder
{
    public static string Path { get; } = ContentLocator.Find() ?? throw new InvalidOperationException("content folder not found");
}
