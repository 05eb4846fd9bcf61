/*
 * Tells what an IdDef refers to; composite strings keep its number.
 */
namespace Tarq.Shared;

public enum IdCategory : byte
{
    Undefined,
    Building,
    Enhancement,
    Action,
    Tech,
    Shipment,
    Exploration,
    Analysis,
    Course,
}
