LIST Bird = wren, (goose), heron = 5
LIST Tree = ash, elm, (oak)
VAR seen = ()
{Bird}; {LIST_ALL(Bird)}; {LIST_INVERT(Tree)}; {LIST_VALUE(heron)}; {Bird(5)}; [{Bird(4)}]; {LIST_ALL(Tree())}
~ seen += (elm, goose, ash, heron)
{seen}; {LIST_COUNT(seen)}; {LIST_MIN(seen)}; {LIST_MAX(seen - heron)}; {seen + 1}; {seen - 1}; {seen ^ LIST_ALL(Bird)}
{LIST_RANGE(seen, 2, 4)}; {LIST_RANGE(seen, wren, elm)}; {LIST_RANDOM(seen)}; {LIST_RANDOM(seen)}
{seen ? (ash, elm)} {seen !? oak} {seen ? ()} {seen == seen} {Bird != goose} {seen: some|none} {seen and 0}
{heron > Tree} {seen > wren} {seen >= wren} {wren <= seen} {() < wren} {() >= ()}
~ seen = ()
Emptied, it remembers: {LIST_ALL(seen)}. {not seen}
~ advance(Tree, -1)
~ Bird--
{Tree} {Bird}

=== function advance(ref list, steps)
~ list += steps
