EXTERNAL double(n)
VAR total = 1
~ temp mine = 10
{factorial(6)} {double(4)} {sum(2000)}
~ swap(total, mine)
{total} {mine}
~ add_twice(mine, 3)
~ add_twice(total, mine)
{total} {mine}
~ countdown(3)
{describe(0)}, {describe(2)}.
{apply(-> factorial, 4)}

=== function factorial(n)
{n <= 1:
    ~ return 1
}
~ return n * factorial(n - 1)

=== function sum(n)
{n == 0:
    ~ return 0
}
~ return n + sum(n - 1)

=== function double(n)
~ return n * 2

=== function apply(-> function_to_call, n)
~ return function_to_call(n)

=== function swap(ref a, ref b)
~ temp kept = a
~ a = b
~ b = kept

=== function add_twice(ref to, n)
~ add(to, n)
~ add(to, n)

=== function add(ref to, n)
~ to += n

=== function countdown(n)
{n}...
{n > 1: {countdown(n - 1)}}

=== function describe(n)
{n == 0:
    none
- else:
    {n} of them
}
