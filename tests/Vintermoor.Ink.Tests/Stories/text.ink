# a tag before everything
Runs   of	white space    shrink. # a tag # another, with {1 + 1}
Glue <>
joins lines,
<> from either side,
{true:
    <> and out of a condition.
}
{false: never}
{true: ""} Escapes: \{ \| \# “ünïcödé”.
# a tag on its own
A{nothing()}B {nothing()} C
{two_lines()} and a tail.
Head and {two_lines()}
~ temp kept = "{two_lines()}"
[{kept}]
Glue before a silent call
~ nothing()
<> holds.
~ two_lines()
- (round)
{one|two|three} {&tick|tock} {!once|twice} {~a|b|c|d} {|||late}
{ shuffle once:
- Heads.
- Tails.
}
{ shuffle stopping:
- Left.
- Right.
- Stuck.
}
{round < 7: -> round}
-> END

=== function nothing
~ return

=== function two_lines
First

Second
