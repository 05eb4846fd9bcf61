namespace Tarq.Shared;

/// <summary>A random event: how likely it is on a day, how often it is drawn, and what it does.</summary>
public partial class EventDef
{
    private readonly ValueDef mTriggerValueDef = new();

    public EventDef()
    {
    }

    /// <summary>Copies everything but the <see cref="CloneId"/>.</summary>
    public EventDef(EventDef pOriginal)
    {
        Id = pOriginal.Id;
        LogId = pOriginal.LogId;
        LogComp = pOriginal.LogComp;
        IsImportant = pOriginal.IsImportant;
        LogDepth = pOriginal.LogDepth;
        NoMerge = pOriginal.NoMerge;
        mTriggerValueDef = Copy(pOriginal.mTriggerValueDef);
        TriggerCategory = pOriginal.TriggerCategory;
        TriggerHighMark = pOriginal.TriggerHighMark;
        TriggerLowMark = pOriginal.TriggerLowMark;
        TriggerExcessFactor = pOriginal.TriggerExcessFactor;
        BaseChance = pOriginal.BaseChance;
        ChanceOffsetValueDef = Copy(pOriginal.ChanceOffsetValueDef);
        ChanceOffsetFactor = pOriginal.ChanceOffsetFactor;
        ChanceCountValueDef = Copy(pOriginal.ChanceCountValueDef);
        EffectType = pOriginal.EffectType;
        EffectDays = pOriginal.EffectDays;
        EffectDefs = pOriginal.EffectDefs.ConvertAll(effect => new ChangeDef(effect));
        EffectOffsetValueDef = Copy(pOriginal.EffectOffsetValueDef);
        EffectOffsetFactor = pOriginal.EffectOffsetFactor;

        static ValueDef Copy(ValueDef pDef) => new(pDef.Category, pDef.TypeId, pDef.TypeId2, pDef.TypeId3);
    }

    [XmlAttribute]
    public string Id { get; set; } = "";

    /// <summary>Tells apart the copies of a definition for all settler types, which share its id.</summary>
    [XmlIgnore]
    public sbyte CloneId { get; set; }

    [XmlAttribute]
    public string LogId { get; set; } = "";

    /// <summary>The id of the log entries that this event's entry cancels out.</summary>
    [XmlAttribute]
    public string? LogComp { get; set; }

    [XmlAttribute("Important")]
    public bool IsImportant { get; set; }

    /// <summary>How many type ids of the first effect the log entry carries.</summary>
    [XmlAttribute]
    public byte LogDepth { get; set; }

    [XmlAttribute]
    public bool NoMerge { get; set; }

    public EventTriggerCategory TriggerCategory
    {
        get;
        set
        {
            field = value;
            mTriggerValueDef.Category = GetWatchedCategory(value);
        }
    }

    public string TriggerId { get => mTriggerValueDef.TypeId; set => mTriggerValueDef.TypeId = value; }

    public string? TriggerId2 { get => mTriggerValueDef.TypeId2; set => mTriggerValueDef.TypeId2 = value; }

    public float TriggerHighMark { get; set; } = float.NaN;

    public float TriggerLowMark { get; set; } = float.NaN;

    /// <summary>The chance per unit that the watched value lies beyond a mark.</summary>
    public float TriggerExcessFactor { get; set; }

    public float BaseChance { get; set; }

    /// <summary>A value that is added to the chance.</summary>
    public ValueDef ChanceOffsetValueDef { get; } = new();

    public ValueCategory ChanceOffsetCategory
    {
        get => ChanceOffsetValueDef.Category;
        set => ChanceOffsetValueDef.Category = value;
    }

    public string ChanceOffsetId { get => ChanceOffsetValueDef.TypeId; set => ChanceOffsetValueDef.TypeId = value; }

    public string? ChanceOffsetId2 { get => ChanceOffsetValueDef.TypeId2; set => ChanceOffsetValueDef.TypeId2 = value; }

    public string? ChanceOffsetId3 { get => ChanceOffsetValueDef.TypeId3; set => ChanceOffsetValueDef.TypeId3 = value; }

    public float ChanceOffsetFactor { get; set; } = 1;

    /// <summary>A value that gives the number of draws per day.</summary>
    public ValueDef ChanceCountValueDef { get; } = new();

    public ValueCategory ChanceCountCategory
    {
        get => ChanceCountValueDef.Category;
        set => ChanceCountValueDef.Category = value;
    }

    public string ChanceCountId { get => ChanceCountValueDef.TypeId; set => ChanceCountValueDef.TypeId = value; }

    public string? ChanceCountId2 { get => ChanceCountValueDef.TypeId2; set => ChanceCountValueDef.TypeId2 = value; }

    public string? ChanceCountId3 { get => ChanceCountValueDef.TypeId3; set => ChanceCountValueDef.TypeId3 = value; }

    public EffectType EffectType { get; set; } = EffectType.Instant;

    public float EffectDays { get; set; }

    [XmlArrayItem("EffectDef")]
    public List<ChangeDef> EffectDefs { get; set; } = [];

    /// <summary>A value that is added to the amount of every effect.</summary>
    public ValueDef EffectOffsetValueDef { get; } = new();

    public ValueCategory EffectOffsetCategory
    {
        get => EffectOffsetValueDef.Category;
        set => EffectOffsetValueDef.Category = value;
    }

    public string EffectOffsetId { get => EffectOffsetValueDef.TypeId; set => EffectOffsetValueDef.TypeId = value; }

    public string? EffectOffsetId2 { get => EffectOffsetValueDef.TypeId2; set => EffectOffsetValueDef.TypeId2 = value; }

    public string? EffectOffsetId3 { get => EffectOffsetValueDef.TypeId3; set => EffectOffsetValueDef.TypeId3 = value; }

    public float EffectOffsetFactor { get; set; } = 1;

    public override string ToString() =>
        $"[EventDef: Id={Id}, Trigger={TriggerCategory}/{TriggerId}/{TriggerId2}, "
        + $"ChanceOffset={ChanceOffsetValueDef}, ChanceCount={ChanceCountValueDef}";
}
