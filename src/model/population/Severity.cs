/*
 * Grades a population value; Population.Rate picks the level from two limits.
 */
namespace Tarq.Shared;

public enum Severity
{
    None,
    Warning,
    Critical,
}
