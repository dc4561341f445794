VAR calls = 0
VAR name = "Nobody"
Top.
-> first

=== first
!ATMO Rain
{greeting()} from a function.
-> aside ->
Before a divert.
-> second

=== aside
In a tunnel.
->->

=== second
Before choices.
* Onwards
  Glued <>
  -> third

=== third
across knots.
-> ending
= ending
Before the end.
-> END

=== counting
Before.
~ calls++
~ calls++
{name} called {calls} times.
-> END

=== function greeting
Hello
