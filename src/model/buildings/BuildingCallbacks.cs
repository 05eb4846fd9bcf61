/*
 * Signatures through which `Buildings` tells its listeners about added and removed groups and
 * about changed states.
 */
namespace Tarq.Shared.Data;

public delegate void BuildingCallback(Building pBuilding);

public delegate void BuildingStateWasChangedCallback(
    int pId, BuildingState pOldState, BuildingState pNewState, int pAmount);
