/*
 * Checks that founding a colony starts afresh whatever happened to an earlier one, and that a new
 * colony gets through ten days and a reload on its own food.
 */
namespace Tarq.Shared.Tests;

public class FoundingTests : ColonyTest
{
    [Fact]
    public void A_second_colony_inherits_nothing_from_the_first()
    {
        var untouched = Save();
        var landing = Colony.GameTime.Time;
        // The changes touch people, buildings, clock and stock, so anything both colonies shared
        // would show in the second save.
        Colony.Population.AgeSettlers();
        Colony.Enhancements.Add(new Enhancement());
        Colony.Buildings[0].Condition = 0.5f;
        Colony.GameTime.Time = landing.AddDays(30);
        SetStock(MaterialType.Ess_Water, 1);

        Colony = Found();

        Assert.Equal(untouched, Save());
    }

    [Fact]
    public void A_new_colony_lives_from_its_supplies()
    {
        var food = Stock(MaterialType.Ess_Food);

        PassDays(10);
        Reload();

        Assert.Equal(TimeSpan.FromDays(10), Colony.GameTime.UpGameTime);
        Assert.InRange(Stock(MaterialType.Ess_Food), 1, food - 1);
        Assert.Equal(GameLogEntry.ID_LANDED, Assert.Single(Colony.GameLog).LogId);
    }
}
