LIST doors = (ajar)
LIST door_b = (barred)
LIST Door_a = (shut)
LIST door_a = (locked)
Ties go by the names of the lists: {doors + door_b + Door_a + door_a}.
-> skipped_temp

=== skipped_temp
Before.
{false:
    ~ temp coins = 3
}
{coins + coins + 1} coin.
After.
-> END

// Too slow in inkjs to be on the recorded walks.
=== long_loop
~ temp round = 0
- (again)
~ round++
{round < 50000: -> again}
{round} rounds.
-> END
