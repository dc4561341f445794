// Writes random stories with inkjs's walks through them: node fuzz.js FOLDER COUNT FIRST_SEED
import { writeFileSync } from 'node:fs';
import { compile, dice, recordWalks } from './oracle.js';

const [folder, count, firstSeed] = process.argv.slice(2);
let written = 0;
// Arguments arrive as strings, so both are converted before adding: 10 and 5 cover seeds 10 to 14,
// where "10" + "5" would make 105.
for (let seed = Number(firstSeed); seed < Number(firstSeed) + Number(count); seed++) {
  // The seed fixes every roll, so running a seed again with a count of 1 rebuilds the same story.
  const source = inventStory(dice(seed));
  const { json } = compile(source, 'fuzz.ink');
  // A story that does not compile is skipped without a message and shows up just as a gap in the
  // seeds and in the final tally.
  if (json === undefined) continue;

  writeFileSync(`${folder}/${seed}.ink`, source);
  writeFileSync(`${folder}/${seed}.json`, json);
  writeFileSync(`${folder}/${seed}.walks`, recordWalks(json, 4, 120));
  written++;
}
console.log(`${written} of ${count} stories compiled`);

// inkjs would hang on a loop, so calls only lead to later sections and every jump back burns fuel.
function inventStory(roll) {
  // Repeating an option raises its odds. A function is called when it is chosen, whereas a
  // template string passed directly is built, and uses up rolls, even if another option wins.
  // Recursive options are therefore mostly wrapped in arrows.
  const pick = (...options) => {
    const option = options[roll(options.length)];
    return typeof option === 'function' ? option() : option;
  };
  const maybe = (oneIn, make) => (roll(oneIn) === 0 ? pick(make) : '');
  // Both bounds are included: some(1, 3, ...) rolls 0 to 2 and adds 1.
  const some = (least, most, make, separator) => Array.from({ length: least + roll(most - least + 1) }, make).join(separator);
  // All makers wrapped here share one depth, whichever of them calls which. Three may be open at
  // once; a fourth falls back to its leaf, which must not recurse, or generation might not end.
  const nested = (make, leaf) => () => {
    if (depth >= 3) return pick(leaf);
    depth++;
    const made = make();
    depth--;
    return made;
  };

  const knots = ['k0', 'k1', 'k2'], tunnels = ['t0', 't1'], threads = ['h0', 'h1'], functions = ['f0', 'f1', 'f2'];
  const order = ['top', ...knots, 'h0', 't0', 'h1', 't1', ...functions];
  // Labels are added as sections are generated, so a reference can name just those that already
  // exist.
  const labels = [], counted = [...knots, ...tunnels, ...threads, 'k1.inner'];
  // The helpers read section to decide what is legal at the current spot, so it must be set before
  // any text is made.
  let section, depth = 0;
  const later = names => names.filter(name => order.indexOf(name) > order.indexOf(section));
  // The last name of a kind has nothing later to call: in f2, call gives TURNS().
  const withLater = (names, make, otherwise) => (later(names).length > 0 ? make(pick(...later(names))) : pick(otherwise));
  const inFunction = () => functions.includes(section);

  const word = () => pick('ash', 'birch', 'Cedar.', 'elm  oak', 'fir,', 'é’');
  const variable = () => pick('a', 'b', 'n', inFunction() ? 'r' : 'n');
  const place = () => pick(...counted, ...labels);
  // The second argument is a plain variable because the functions take it by ref.
  const call = () => withLater(functions, name => `${name}(${number()}, ${variable()})`, 'TURNS()');
  // Divisors come from fixed nonzero values, so no generated division is by zero.
  const number = nested(() => pick(
    () => `${roll(9)}`, variable, variable, 'x', place, () => `${roll(5)}.${pick(5, 25, 1)}`,
    () => `(${number()} ${pick('+', '-', '*')} ${number()})`,
    () => `(${number()} ${pick('/', '%')} ${pick(2, 3, '1.5', '-2')})`,
    () => `${pick('MIN', 'MAX')}(${number()}, ${number()})`,
    () => `${pick('INT', 'FLOOR', 'CEILING', 'FLOAT', '-')}(${variable()} + ${number()})`,
    () => `${pick('LIST_COUNT', 'LIST_VALUE')}(${list()})`,
    () => `${pick('TURNS_SINCE', 'READ_COUNT')}(-> ${place()})`,
    () => pick('TURNS()', 'CHOICE_COUNT()', 'RANDOM(-2, 9)', `POW(${roll(4)}, 2)`, () => `(b > ${number()})`),
  ), variable);
  // Colour's values are 1, 2 and 4, so Colour(roll(6)) also asks for 0, 3 and 5, which belong to
  // no item.
  const list = nested(() => pick(
    'Colour', 'Size', 'bag', 'bag', 'red', 'big', '()', '(blue, small)', '(big, green, red)', 'Size()',
    () => `Colour(${roll(6)})`,
    () => `(${list()} ${pick('+', '-', '^')} ${list()})`,
    () => `(${list()} ${pick('+', '-')} ${roll(3)})`,
    () => `LIST_${pick('ALL', 'ALL', 'INVERT', 'MIN', 'MAX', 'RANDOM')}(${list()})`,
    () => `LIST_RANGE(${list()}, ${pick(1, 2, list)}, ${pick(2, 5, list)})`,
  ), 'bag');
  const string = nested(() => pick('s', () => `"${text()}"`, () => `(${string()} + ${pick(number, string)})`), '"yew"');
  const condition = nested(() => pick(
    'true', 'false', number, list, place, call, 'exit == -> k2',
    () => `${number()} ${pick('<', '>', '<=', '>=', '==', '!=')} ${number()}`,
    () => `${list()} ${pick('<', '>', '<=', '>=', '==', '!=', '?', '!?', 'and', 'or')} ${list()}`,
    () => `s ${pick('==', '!=', '?', '!?')} ${string()}`,
    () => `(${number()} ${pick('and', 'or')} ${number()})`,
    () => `(not ${pick(variable, list, place)})`,
  ), 'a');

  const fragment = nested(() => pick(
    word, word, word, '<>', () => `{${pick(number, list, string, call, call, condition)}}`, () => `{${call()}}`,
    () => `{${condition()}:${text()}${maybe(2, () => `|${text()}`)}}`,
    () => `{${pick('', '&', '!', '~')}${word()};|${some(1, 3, () => pick('', text), '|')}}`,
  ), word);
  const text = () => some(1, 3, () => fragment() + pick(' ', ' ', ''), '');
  // inkjs fails on a tag in a function that is called inside a string.
  const tag = () => (inFunction() ? '' : maybe(6, () => ` # ${word()}${maybe(3, ' {a}')}`));

  // Functions get a return or a word where other sections may get tunnels, choices or threads.
  // Jumps back are made in knots alone and aim at knots or their labels; fuel starts at 5 and is
  // not refilled, so a story takes at most five.
  const statement = nested(() => pick(
    () => text() + tag(), () => text() + tag(), () => word() + tag(), () => `<> ${word()}`, () => `${word()} <>`, tag,
    () => `~ ${variable()} ${pick('=', '+=', '-=')} ${number()}`,
    // Copied by "+ ()": assigning one empty list variable to another, inkjs changes what the source is a list of.
    () => `~ ${pick('bag', 'Colour')} ${pick('=', '+=', '-=')} ${list()} + ()`,
    () => pick(`~ s = ${pick(string, () => `"{${call()}}"`)}`, '~ a++', '~ Colour++', `~ SEED_RANDOM(${roll(99)})`, '~ exit = -> k2'),
    () => `~ ${call()}`,
    () => `{ ${condition()}:\n${block()}\n${maybe(2, () => `- else:\n${block()}\n`)}}`,
    () => `{ ${variable()}:\n- 0: ${word()}\n- 1:\n${block()}\n${maybe(2, () => `- else: ${word()}\n`)}}`,
    () => `{ ${pick('stopping', 'cycle', 'once', 'shuffle', 'shuffle once', 'shuffle stopping')}:\n${some(2, 3, () => `- ${word()}\n${block()}`, '\n')}\n}`,
    () => (inFunction() ? `{ ${condition()}:\n~ return ${number()}\n}` : withLater(tunnels, name => `-> ${name}(${number()}) ->`, word)),
    () => (inFunction() ? word() : `{ ${condition()}:\n${pick('*', '+')} ${word()} -> last(${number()})\n}`),
    () => (inFunction() ? word() : withLater(threads, name => `<- ${name}(${number()})`, word)),
    () => (knots.includes(section) ? `{ fuel > 0 and ${variable()} > 1:\n~ fuel--\n-> ${pick(...knots, ...labels.filter(label => label[0] === 'k'))}\n}` : word()),
  ), word);
  // A statement can be empty, as when tag rolls nothing, and a word then takes its place so that
  // no branch is left blank.
  const block = () => some(1, 3, () => statement() || word(), '\n');

  // Numbers run on across sections, so names stay unique. The first label in k0 is stored as
  // k0.l0, which other sections can refer to, and written as (l0).
  function label() {
    if (section === 'top' || roll(3) > 0) return '';
    labels.push(`${section}.l${labels.length}`);
    return `(l${labels.length - 1}) `;
  }

  // The marker is repeated once per level, and just level 1 may hold a further weave, so choices
  // nest two deep at most.
  function choice(level) {
    const head = `${pick('*', '+').repeat(level)} ${label()}${maybe(3, () => `{${condition()}} `)}`;
    const wording = pick(
      '->', '->', () => word() + text() + tag(), () => `[${text()}${tag()}]`,
      () => `${word()} ${tag()}[${maybe(2, text)}]${maybe(2, text)}${tag()}`,
    );
    return `${head}${wording}\n${maybe(2, block)}\n${level === 1 ? maybe(4, () => weave(2)) : ''}`;
  }

  // The closing gather has the same level as the choices, so their branches meet there before the
  // text goes on.
  const weave = level => `${some(1, 3, () => choice(level), '\n')}\n${maybe(2, `${'+'.repeat(level)} ->\n`)}${'- '.repeat(level)}${label()}${maybe(2, word)}\n`;
  const body = () => `${maybe(4, () => `- ${label()}\n`)}${block()}\n${some(0, 2, () => weave(1) + maybe(2, block), '\n')}`;

  // Sections must be generated in this order, since each one sets section and may add labels that
  // later ones use.
  const sections = order.map(name => {
    section = name;
    if (name === 'top') return `~ temp n = 1\n${body()}\n-> k0`;
    if (inFunction()) return `=== function ${name}(n, ref r)\n${block()}\n${pick('', '~ return', () => `~ return ${pick(number, string)}`)}`;
    if (tunnels.includes(name)) return `=== ${name}(n)\n${body()}\n${pick('->->', '->->', '->->', '->->', '->-> last(n)', '-> DONE')}`;
    if (threads.includes(name)) return `=== ${name}(n)\n${body()}\n${pick('-> DONE', '-> DONE', '-> DONE', '-> last(n)', '-> last(n)', '->->', '')}`;

    // All three endings are rolled for each knot though one is used. They lead forward from k0 to
    // k1 and k2, and k1 also opens the stitch that k1.inner refers to.
    const onwards = { k0: pick('-> k1', '-> exit', '-> k1.inner'), k1: '-> inner\n= inner\nStitch.\n-> k2', k2: pick('-> END', '-> DONE', '') };
    return `=== ${name}\n~ temp n = 2\n${body()}\n${maybe(3, word)} ${onwards[name]}`;
  });
  return [
    'LIST Colour = red, (green), blue = 4', 'LIST Size = small, big', 'VAR bag = ()', 'VAR exit = -> k1',
    'VAR a = 0', 'VAR b = 3', 'VAR x = 1.5', 'VAR s = "ash"', 'VAR fuel = 5',
    ...sections, '=== last(n)', 'Last {n}.', '-> END', '',
  ].join('\n');
}
