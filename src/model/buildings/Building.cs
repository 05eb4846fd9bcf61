namespace Tarq.Shared.Data;

/// <summary>A group of identical buildings that share one state, one condition and one completion.</summary>
public partial class Building : IComparable<Building>, IActionObject
{
    private const string FRACTION_FORMAT = "0.####";
    private const int PRIO_STEP = 1000;

    /// <summary>The wear that a building takes before its output drops.</summary>
    private const float WEAR_TOLERANCE = 0.1f;

    private BuildingState mState = BuildingState.On;
    private float mCondition = 1;
    private float mCompletion = 1;
    private Buildings? mBuildings;
    private BuildingDef? mDef;

    /// <summary>Made at the first shortage; most groups never have one, nor do copies merged back.</summary>
    private List<MaterialType>? mMaterialShortages;

    public Building()
    {
    }

    public Building(int pId, int pAmount, Buildings pBuildings)
    {
        Id = pId;
        Amount = pAmount;
        mBuildings = pBuildings;
    }

    public Building(string pTechName, int pAmount, Buildings pBuildings)
        : this(GameDefs.GetBuildingDef(pTechName).Id, pAmount, pBuildings)
    {
    }

    public Building(Building pOther)
    {
        Id = pOther.Id;
        Amount = pOther.Amount;
        Condition = pOther.Condition;
        Completion = pOther.Completion;
        mState = pOther.mState;
        mBuildings = pOther.mBuildings;
    }

    [XmlAttribute("Id")]
    public int Id
    {
        get;
        set
        {
            field = value;
            mDef = null;
            OrderKeyChanged();
        }
    }

    [XmlAttribute("A")]
    public int Amount { get; set; }

    [XmlAttribute("S")]
    public byte StateByte
    {
        get => (byte)State;
        set => State = (BuildingState)value;
    }

    [XmlAttribute("SBA")]
    public byte StateBeforeActionByte
    {
        get => (byte)StateBeforeAction;
        set => StateBeforeAction = (BuildingState)value;
    }

    /// <summary>A saved NaN is kept, so that the checksum still matches; the list mends it after loading.</summary>
    [XmlAttribute("Cnd")]
    public string ConditionString
    {
        get => mCondition.ToString(FRACTION_FORMAT, TypeLib.FloatFormatProvider);
        set
        {
            mCondition = Math.Clamp(TypeLib.ParseFloat(value), 0, 1);
            if (float.IsNaN(mCondition))
            {
                TypeLib.Logger.Warning(
                    "#### String-importing '{0}' with condition='{1}' ==> marking building for decorruption! ####",
                    this, mCondition);
            }
        }
    }

    [XmlAttribute("Cpl")]
    public string CompletionString
    {
        get => mCompletion.ToString(FRACTION_FORMAT, TypeLib.FloatFormatProvider);
        set
        {
            mCompletion = TypeLib.ParseFloat(value);
            OrderKeyChanged();
        }
    }

    /// <summary>The operating state that the group returns to after its maintenance.</summary>
    [XmlIgnore]
    public BuildingState StateBeforeAction { get; set; }

    /// <summary>1 when new, falling with use.</summary>
    [XmlIgnore]
    public float Condition
    {
        get => mCondition;
        set => SetFraction(ref mCondition, value, "condition");
    }

    /// <summary>
    /// The progress of the work on this group; under maintenance, the condition at its start. A group that is not
    /// being worked on has 1, or exactly 0 while it waits for its batch.
    /// </summary>
    [XmlIgnore]
    public float Completion
    {
        get => mCompletion;
        set
        {
            SetFraction(ref mCompletion, value, "completion");
            OrderKeyChanged();
        }
    }

    /// <summary>A group made only to preview its figures refers to the list without being in it.</summary>
    [XmlIgnore]
    public Buildings Buildings
    {
        get => mBuildings ?? throw BackReference.Unset<Buildings>(this);
        set
        {
            // The list that the group leaves hears no more of it.
            if (mBuildings != value)
                mBuildings?.OrderKeyChanged(this);
            mBuildings = value;
        }
    }

    [XmlIgnore]
    public string TechName
    {
        get => Def.TechName;
        set => Id = GameDefs.GetBuildingDef(value).Id;
    }

    /// <summary>The materials for lack of which the last pass switched this group off.</summary>
    [XmlIgnore]
    public IReadOnlyList<MaterialType> MaterialShortages => mMaterialShortages ?? [];

    public BuildingDef Def => mDef ??= GameDefs.GetBuildingDef(Id);

    public void InitData(Buildings pBuildings)
    {
        Buildings = pBuildings;

        var waitsInVain = State == BuildingState.BrokenDown && Completion == 0 && !IsRepairing() && !IsMaintaining();
        if (!waitsInVain)
            return;

        Completion = 1;
        TypeLib.Logger.Warning("Building '{0}' with invalid state found ==> CORRECTED!", this);
    }

    public void SetShortageMaterial(MaterialType pMaterialType)
    {
        mMaterialShortages ??= [];
        if (!mMaterialShortages.Contains(pMaterialType))
            mMaterialShortages.Add(pMaterialType);
    }

    public void ClearMaterialShortages() => mMaterialShortages?.Clear();

    public float GetEfficiency() => Math.Clamp(Condition + WEAR_TOLERANCE, 0, 1);

    public float GetMaintenanceProgress() => (Condition - Completion) / (1 - Completion);

    public float GetProperty(BuildingPropertyType pPropertyType) => pPropertyType switch
    {
        BuildingPropertyType.Condition => Condition,
        BuildingPropertyType.Completion => Completion,
        _ => throw new ArgumentOutOfRangeException(),
    };

    public void SetProperty(float pValue, BuildingPropertyType pPropertyType)
    {
        if (pPropertyType == BuildingPropertyType.Condition)
            Condition = pValue;
        else if (pPropertyType == BuildingPropertyType.Completion)
            Completion = pValue;
        else
            throw new ArgumentOutOfRangeException();
    }

    public int GetPrio() => unchecked(Def.Prio * PRIO_STEP + (int)State);

    /// <summary>Groups of one type that are being worked on sort by progress, broken ones last.</summary>
    public int CompareTo(Building? pOther)
    {
        if (pOther is null)
            return -1;
        if (Id != pOther.Id || !(Completion < 1 || pOther.Completion < 1))
            return GetPrio().CompareTo(pOther.GetPrio());
        if (RequiresRepair() != pOther.RequiresRepair())
            return RequiresRepair() ? 1 : -1;

        var byProgress = pOther.Completion.CompareTo(Completion);
        return byProgress != 0 ? byProgress : StateByte.CompareTo(pOther.StateByte);
    }

    public int GetCrewFactor() => Amount;

    public Settlement GetSettlement() => Buildings.Settlement;

    /// <summary>Condition and completion count as their saved texts, so the sum survives their rounding.</summary>
    public long CalcChecksum() =>
        (long)Id + Amount + StateByte + SaveHash.Of(ConditionString) + SaveHash.Of(CompletionString);

    public override string ToString() => $"{nameof(Building)}: {Amount}x {TechName} ({State})";

    private void SetFraction(ref float rFraction, float pValue, string pName)
    {
        if (float.IsNaN(pValue))
        {
            TypeLib.Logger.Warning(
                "#### Setter for {0} of building={1} tried to set new value '{2}' ==> not taking over new value ####",
                pName, this, pValue);
            return;
        }

        rFraction = Math.Clamp(pValue, 0, 1);
    }
}
